using Nexo;
using Nexo.Animation;

namespace ZarnShooter;

/// <summary>Describes one node of a character's or a weapon's animation graph.</summary>
internal abstract class AnimGraphAsset : DataAsset
{
    /// <summary>Builds the node inside a graph.</summary>
    public abstract IAnimGraphInstance Instatiate(PlayableGraph graph);
}

/// <summary>A node as it runs in one entity's graph.</summary>
internal interface IAnimGraphInstance
{
    void Shutdown();

    /// <summary>Lays an upstream node over this one's own layers.</summary>
    void SetPlayableInput(int portId, PlayableNode playable, int playablePort);

    void GetPlayableOutput(int portId, out PlayableNode playable, out int playablePort);

    void ApplyPresentationState(TickData time, float deltaTime, CharacterPresentationStateData animState);

    /// <summary>Writes the length of an action's clip, and leaves the duration alone if it has none.</summary>
    void GetActionDuration(CharacterPredictedStateData.Action action, ref float duration);
}

internal interface IGraphState
{
    void UpdatePresentationState(bool firstUpdate, TimerComponent time, float deltaTime);
}

internal interface IGraphLogic
{
    void UpdateGraphLogic(TimerComponent time, float deltaTime);
}
