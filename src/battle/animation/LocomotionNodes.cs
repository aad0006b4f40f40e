/*
 * Defines the standing and moving nodes, which differ only in the asset that supplies their clips.
 * Both rest on LocomotionInstance, which puts the base clip in the lowest layer and hands the
 * layers above it to an ActionAnimationHandler. On each update it passes on the current action and
 * the time since that action's tick.
 */
using Nexo;
using Nexo.Animation;

namespace ZarnShooter;

/// <summary>A standing clip with the action clips over it.</summary>
internal sealed class AnimGraph_Idle : AnimGraphAsset
{
    [Saved] public AnimationClip? AnimClipRef { get; set; }

    [Saved] public CharacterActionAnimationDefinition[] ActionAnimationDefs { get; set; } = [];

    public override IAnimGraphInstance Instatiate(PlayableGraph graph) => new Instance(graph, this);

    private sealed class Instance(PlayableGraph graph, AnimGraph_Idle asset)
        : LocomotionInstance(graph, asset.AnimClipRef, asset.ActionAnimationDefs);
}

/// <summary>A moving clip with the action clips over it.</summary>
internal sealed class AnimGraph_Move : AnimGraphAsset
{
    [Saved] public AnimationClip? AnimClip { get; set; }

    [Saved] public CharacterActionAnimationDefinition[] ActionAnimationDefs { get; set; } = [];

    public override IAnimGraphInstance Instatiate(PlayableGraph graph) => new Instance(graph, this);

    private sealed class Instance(PlayableGraph graph, AnimGraph_Move asset)
        : LocomotionInstance(graph, asset.AnimClip, asset.ActionAnimationDefs);
}

/// <summary>Plays its clip all the time, whether or not the character moves.</summary>
internal abstract class LocomotionInstance : LayeredInstance
{
    private readonly LayerMixerNode mLocomotionMixer;
    private readonly ActionAnimationHandler mActionAnimationHandler;

    protected LocomotionInstance(PlayableGraph graph, AnimationClip? clip, CharacterActionAnimationDefinition[] actions)
        : base(graph)
    {
        // The input is made even when there is no clip, so that port 0 exists for the SetWeight
        // call below.
        mLocomotionMixer = new LayerMixerNode(graph, inputCount: 1);
        if (clip is not null)
        {
            mLocomotionMixer.Connect(0, new ClipNode(graph, clip));
        }

        mLocomotionMixer.SetWeight(0, 1);
        // Has to come before the handler is made, because the handler adds its additive layers in
        // its constructor and they need the base pose beneath them.
        mActionMixer.AddInput(mLocomotionMixer, weight: 1);
        mActionAnimationHandler = new ActionAnimationHandler(mActionMixer, actions);
    }

    /// <summary>
    /// Starting the same action again brings a newer tick, so the duration falls, say from 0.8 s to
    /// 0.05 s. UpdateAction recognises a restart by that drop alone.
    /// </summary>
    public override void ApplyPresentationState(
        TickData time, float deltaTime, CharacterPresentationStateData animState) =>
        mActionAnimationHandler.UpdateAction(
            animState.CharAction, time.Pub_DurationSinceTick(animState.CharActionTick));

    public override void GetActionDuration(CharacterPredictedStateData.Action action, ref float duration) =>
        mActionAnimationHandler.GetActionDuration(action, ref duration);
}
