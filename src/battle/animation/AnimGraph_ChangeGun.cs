/*
 * Runs a weapon change as a small state machine: None, TookDown, RiseUp and back to None.
 * ApplyPresentationState drives it from the shared input, not from the animation state it is
 * given, and moves on when the clip of the current step has ended. The weapon itself is swapped
 * between the two steps. Rewind, used for both starting and stopping a step, keeps clip time and
 * layer weight in line.
 */
using Nexo;
using Nexo.Animation;
using CharacterAction = ZarnShooter.CharacterPredictedStateData.Action;

namespace ZarnShooter;

/// <summary>Watches the change-weapon button itself: lowers the weapon, swaps it and raises the next.</summary>
internal sealed class AnimGraph_ChangeGun : AnimGraphAsset
{
    public enum Action
    {
        None,
        TookDown,
        RiseUp,
    }

    [Saved] public ChangeGunAnimationDefinition[] ActionAnimations { get; set; } = [];

    public override IAnimGraphInstance Instatiate(PlayableGraph graph) => new Instance(graph, ActionAnimations);

    public record struct ChangeGunAnimationDefinition(Action Action, AnimationClip? AnimationClip);

    private sealed class Instance : LayeredInstance
    {
        private readonly Dictionary<Action, (int Port, ClipNode AnimationClipPlayableData)> mActionAnimations = [];
        private Action mCurrentAction;
        private WeaponSwap swap;

        public Instance(PlayableGraph graph, ChangeGunAnimationDefinition[] definitions)
            : base(graph)
        {
            foreach (var (action, clip) in definitions)
            {
                // The first definition with a clip wins; a later one for the same step is ignored.
                if (clip is not null && !mActionAnimations.ContainsKey(action))
                {
                    mActionAnimations[action] = ActionAnimationHandler.AddLayer(mActionMixer, clip);
                }
            }
        }

        public override void ApplyPresentationState(
            TickData time, float deltaTime, CharacterPresentationStateData animState)
        {
            var contexts = Contexts.sharedInstance;
            var isAsked = contexts.input.hasInput && WeaponSwap.IsAsked(contexts.input.input.InputCommandData);
            // A request counts only at rest, so pressing the button again during a change has no
            // effect.
            if (mCurrentAction == Action.None && isAsked)
            {
                swap = new WeaponSwap(contexts);
                Pri_PlayAction(mCurrentAction = Action.TookDown);
            }

            // Without any clips, the call that sees the request goes through TookDown to RiseUp
            // and swaps at once. The else leaves the end of RiseUp to the next call, so a new
            // request is accepted in the third call at the earliest.
            if (mCurrentAction == Action.TookDown && IsOver(Action.TookDown))
            {
                Pri_StopAction(Action.TookDown);
                Pri_PlayAction(mCurrentAction = Action.RiseUp);
                // The state has already left TookDown here, so the swap is made once for each
                // request.
                swap.Pri_ChangeItem();
            }
            else if (mCurrentAction == Action.RiseUp && IsOver(Action.RiseUp))
            {
                Pri_StopAction(Action.TookDown);
                Pri_StopAction(Action.RiseUp);
                mCurrentAction = Action.None;
            }
        }

        public override void GetActionDuration(CharacterAction action, ref float duration)
        {
            if (action is CharacterAction.ChangeWeapon_TookDown or CharacterAction.ChangeWeapon_RiseUp
                && mActionAnimations.TryGetValue(Action.RiseUp, out var rising))
            {
                duration = (float)rising.AnimationClipPlayableData.Duration;
            }
        }

        // A step without a clip takes no time.
        private bool IsOver(Action action) =>
            mActionAnimations.GetValueOrDefault(action).AnimationClipPlayableData is not { } clip
            || (clip.IsPlaying && clip.Time >= clip.Duration);

        private void Pri_PlayAction(Action action) => Rewind(action, weight: 1)?.Play();

        private void Pri_StopAction(Action action) => Rewind(action, weight: 0)?.Pause();

        /// <summary>
        /// Returns null for a step without a clip, which turns the callers' Play or Pause into
        /// nothing. The time must go back to 0, because IsOver compares it with the duration: a
        /// clip left at its end would count as over as soon as it played again.
        /// </summary>
        private ClipNode? Rewind(Action action, float weight)
        {
            if (!mActionAnimations.TryGetValue(action, out var layer))
            {
                return null;
            }

            layer.AnimationClipPlayableData.Time = 0;
            mActionMixer.SetWeight(layer.Port, weight);
            return layer.AnimationClipPlayableData;
        }
    }
}
