/*
 * Gathers one-shot flags from two sources: named clip events, and changes between the locomotion
 * state passed in and the one seen last. Flags are only ever raised here, so one that nobody
 * clears stays set.
 */
using Nexo;
using Nexo.Animation;
using static ZarnShooter.CharacterPredictedStateData;

namespace ZarnShooter;

/// <summary>Notes a character's footsteps, jumps and landings. Whoever acts on a flag clears it.</summary>
internal sealed class CharacterAnimationEventMono : Component
{
    [Saved] public float MinFootstepInterval = 0.2f;
    [Saved] public LocoState PreviousLocoState;

    public bool Active { get; set; }

    public bool NextFootLeft { get; set; }

    public float LastFootstepTime { get; set; }

    public bool OnFootDown { get; set; }

    public bool OnLand { get; set; }

    public bool OnDoubleJump { get; set; }

    public bool OnJumpStart { get; set; }

    /// <summary>Receives the events of the clips that play on this object.</summary>
    public void OnCharEvent(string text)
    {
        // Or-ed in, so a later event with another name does not wipe a footstep still waiting to
        // be handled.
        OnFootDown |= text is "FootDown" or "LeftFootDown" or "RightFootDown";
        OnLand |= text == "Land";
    }

    public void Pub_GenerateStateChangeEvents(ref CharacterPresentationStateData state)
    {
        var now = state.CharLocoState;
        if (now == PreviousLocoState)
        {
            return;
        }

        OnDoubleJump |= now == LocoState.DoubleJump;
        OnJumpStart |= now == LocoState.Jump;
        // Only a fall or a double jump can end in a landing: InAir to Stand raises the flag, Jump
        // to Stand does not.
        OnLand |= PreviousLocoState is LocoState.DoubleJump or LocoState.InAir
            && now is LocoState.Stand or LocoState.GroundMove;
        // Stored last, because the tests above need the old state.
        PreviousLocoState = now;
    }

    protected override void OnCreate() => Owner.Get<Animator>()?.AddReceiver(nameof(OnCharEvent), OnCharEvent);
}
