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

/// <summary>A node whose result is one layer mixer, with its action clips among the layers.</summary>
internal abstract class LayeredInstance(PlayableGraph graph) : IAnimGraphInstance, IGraphState
{
    protected readonly LayerMixerNode mActionMixer = new(graph);

    public void Shutdown()
    {
    }

    public void SetPlayableInput(int portId, PlayableNode playable, int playablePort) =>
        mActionMixer.AddInput(playable, playablePort, weight: 1);

    public void GetPlayableOutput(int portId, out PlayableNode playable, out int playablePort) =>
        (playable, playablePort) = (mActionMixer, 0);

    public void UpdatePresentationState(bool firstUpdate, TimerComponent time, float deltaTime)
    {
    }

    public abstract void ApplyPresentationState(
        TickData time, float deltaTime, CharacterPresentationStateData animState);

    public abstract void GetActionDuration(CharacterPredictedStateData.Action action, ref float duration);
}
