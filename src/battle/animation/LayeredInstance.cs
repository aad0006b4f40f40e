/*
 * Gives animation nodes a shared layer mixer that is both the place for their layers and their
 * output. Subclasses add their own layers while they are constructed, before an upstream node is
 * connected, and this order puts the upstream node on top.
 */
using Nexo.Animation;

namespace ZarnShooter;

/// <summary>A node whose result is one layer mixer, with its action clips among the layers.</summary>
internal abstract class LayeredInstance(PlayableGraph graph) : IAnimGraphInstance, IGraphState
{
    protected readonly LayerMixerNode mActionMixer = new(graph);

    /// <summary>
    /// Nothing to release here: AnimGraphHandler destroys the whole graph right after this call.
    /// </summary>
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
