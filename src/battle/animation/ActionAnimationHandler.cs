/*
 * Turns a reported action and its running time into layer weights and clip times. The constructor
 * gives each action's clip a layer without weight; UpdateAction raises one layer to full weight,
 * sets its clip's time and lowers it again when the clip ends. While mCurrentAction is None no
 * action layer has weight. Any other value it takes is a key of mActionAnimations, and the
 * unchecked lookups rely on that.
 */
using Nexo.Animation;
using CharacterAction = ZarnShooter.CharacterPredictedStateData.Action;

namespace ZarnShooter;

/// <summary>The clip of one action. It is added to the pose beneath, by its difference from the rest pose.</summary>
internal struct CharacterActionAnimationDefinition
{
    public CharacterAction ActionType { get; set; }

    public AnimationClip? AnimationClipRef { get; set; }

    /// <summary>The seconds of the clip that are skipped when the action starts over or follows another.</summary>
    public float RestartTimeOffset { get; set; }
}

/// <summary>Plays one action clip at a time on a mixer, at the time that the battle's clock gives.</summary>
internal sealed class ActionAnimationHandler
{
    private readonly LayerMixerNode mMixer;
    private readonly Dictionary<CharacterAction, ActionAnimation> mActionAnimations = [];
    private CharacterAction mCurrentAction;
    private float mLastActionTime;
    /// <summary>
    /// Stays set until a clip runs to its end. Were it worked out afresh on each update, the offset
    /// would vanish as soon as the time grew again, and the clip would jump back.
    /// </summary>
    private bool mActionRestarted;

    public ActionAnimationHandler(LayerMixerNode mixer, CharacterActionAnimationDefinition[] definitions)
    {
        mMixer = mixer;
        foreach (var definition in definitions)
        {
            // Definitions without a clip are passed over, and the first one for an action wins.
            if (definition.AnimationClipRef is { } clip && !mActionAnimations.ContainsKey(definition.ActionType))
            {
                var (port, node) = AddLayer(mixer, clip);
                mActionAnimations[definition.ActionType] =
                    new ActionAnimation(port, node, definition.RestartTimeOffset, clip.Name, clip.IsLooping);
            }
        }
    }

    /// <summary>Adds a clip as an additive layer without weight.</summary>
    public static (int Port, ClipNode AnimationClipPlayableData) AddLayer(LayerMixerNode mixer, AnimationClip clip)
    {
        var node = new ClipNode(mixer.Graph, clip) { Duration = clip.Length };
        var port = mixer.AddInput(node);
        mixer.SetAdditive(port, true);
        return (port, node);
    }

    /// <summary>
    /// An action without a clip yields the default record, whose clip node is null.
    /// </summary>
    public ActionAnimation GetActionAnimation(CharacterAction action) => mActionAnimations.GetValueOrDefault(action);

    public void GetActionDuration(CharacterAction action, ref float duration)
    {
        if (mActionAnimations.TryGetValue(action, out var animation))
        {
            duration = (float)animation.AnimationClipPlayableData.Duration;
        }
    }

    public void UpdateAction(CharacterAction newAction, float actionTime)
    {
        // None, or an action without a clip, does not interrupt: the current clip keeps its layer
        // until it ends.
        if (newAction != CharacterAction.None
            && newAction != mCurrentAction
            && mActionAnimations.TryGetValue(newAction, out var next))
        {
            StopCurrent();
            mCurrentAction = newAction;
            next.AnimationClipPlayableData.Play();
            mMixer.SetWeight(next.Port, 1);
        }

        if (mCurrentAction == CharacterAction.None)
        {
            return;
        }

        var current = mActionAnimations[mCurrentAction];
        var clip = current.AnimationClipPlayableData;
        if (newAction == mCurrentAction)
        {
            // Time that runs backwards reveals a new start. mLastActionTime survives a change of
            // action, so going from 0.6 s in one action to 0.02 s in the next counts as well; with
            // an offset of 0.1 the clip is then set to 0.12.
            mActionRestarted |= actionTime < mLastActionTime;
            mLastActionTime = actionTime;
            clip.Time = actionTime + (mActionRestarted ? current.RestartTimeOffset : 0);
        }

        // A looping clip stays until another action with a clip replaces it. For other clips, an
        // action time already past the clip's length starts and stops the layer within one call,
        // so it does not show.
        if (!current.IsLoop && clip.Time >= clip.Duration)
        {
            StopCurrent();
            (mCurrentAction, mLastActionTime, mActionRestarted) = (CharacterAction.None, 0, false);
        }
    }

    /// <summary>
    /// Leaves mCurrentAction as it is; the caller has to set it next.
    /// </summary>
    private void StopCurrent()
    {
        if (mCurrentAction != CharacterAction.None)
        {
            var current = mActionAnimations[mCurrentAction];
            current.AnimationClipPlayableData.Pause();
            mMixer.SetWeight(current.Port, 0);
        }
    }

    /// <param name="Port">The clip's layer in the mixer.</param>
    public readonly record struct ActionAnimation(
        int Port, ClipNode AnimationClipPlayableData, float RestartTimeOffset, string Name, bool IsLoop);
}
