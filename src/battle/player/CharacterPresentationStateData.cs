/*
 * Gathers what the animation graphs need to know of the player into one record, and blends two
 * such records. Of fills it from the predicted state and the look command, copying states and
 * ticks and turning directions into headings. What Of does not set keeps its default. Interpolate
 * overwrites the record it is called on, taking numbers and vectors linearly and most headings
 * through LerpAngle.
 */
using Nexo;
using static ZarnShooter.CharacterPredictedStateData;

namespace ZarnShooter;

/// <summary>What the animation graphs are told about the player on each tick. Angles are in degrees.</summary>
internal record struct CharacterPresentationStateData
{
    public Vector3 Position { get; set; }
    /// <summary>
    /// Of leaves this at 0 and puts the look into AimYaw and AimPitch.
    /// </summary>
    public float Rotation { get; set; }
    public float AimYaw { get; set; }
    public float AimPitch { get; set; }

    /// <summary>The heading of the velocity, from 0 up to 360.</summary>
    public float MoveYaw { get; set; }

    public LocoState CharLocoState { get; set; }
    public int CharLocoTick { get; set; }
    /// <summary>
    /// The type is written out because plain Action would clash with the delegate in System.
    /// </summary>
    public CharacterPredictedStateData.Action CharAction { get; set; }
    public int CharActionTick { get; set; }
    /// <summary>
    /// Interpolate never blends ticks, states or DamageDirection: a value between two of them could
    /// name a moment, state or blow that did not occur, so the earlier record's are taken whole.
    /// </summary>
    public int DamageTick { get; set; }

    /// <summary>The heading of the knock-back, from -180 to 180.</summary>
    public float DamageDirection { get; set; }

    public int Sprinting { get; set; }
    public float SprintWeight { get; set; }
    /// <summary>
    /// Interpolate keeps the receiver's own value for this and for LastGroundMoveTick, taking
    /// neither from prev nor from next. The record it is called on therefore matters, even though
    /// all else in it is overwritten.
    /// </summary>
    public LocoState PreviousCharLocoState { get; set; }
    /// <summary>
    /// Of sets the state's tick during GroundMove and 0 in any other state, so a fresh record does
    /// not remember an earlier move.
    /// </summary>
    public int LastGroundMoveTick { get; set; }
    public float MoveAngleLocal { get; set; }
    public float ShootPoseWeight { get; set; }
    public Vector2 LocomotionVector { get; set; }
    public float LocomotionPhase { get; set; }
    public float Banking { get; set; }
    public float LandAnticWeight { get; set; }
    /// <summary>
    /// Interpolate takes this and TurnDirection from the earlier record, unblended, so the start
    /// and the direction of a turn stay a pair.
    /// </summary>
    public float TurnStartAngle { get; set; }
    public short TurnDirection { get; set; }
    public float SquashTime { get; set; }
    public float SquashWeight { get; set; }
    public float InAirTime { get; set; }
    public float JumpTime { get; set; }
    public float SimpleTime { get; set; }
    public Vector2 FootIkOffset { get; set; }
    public Vector3 FootIkNormalLeft { get; set; }
    public Vector3 FootIkNormaRight { get; set; }

    /// <summary>
    /// Starts from an empty record on each call, so nothing carries over from the last one. MoveYaw
    /// is wrapped and DamageDirection is not: movement toward -X gives 270, a knock-back the same
    /// way gives -90. A zero velocity gives heading 0, the same as movement along +Z.
    /// </summary>
    public static CharacterPresentationStateData Of(in CharacterPredictedStateData state, in InputCommand command) =>
        new()
        {
            Position = state.Position,
            AimYaw = command.LookYaw,
            AimPitch = command.LookPitch,
            MoveYaw = Rotations.Wrap(Heading(state.Velocity)),
            CharLocoState = state.LocoStateData,
            CharLocoTick = state.LocoStartTick,
            CharAction = state.ActionState,
            CharActionTick = state.ActionStartTick,
            DamageTick = state.DamageTick,
            DamageDirection = Heading(state.DamageDirection),
            Sprinting = state.Sprinting,
            LastGroundMoveTick = state.LocoStateData == LocoState.GroundMove ? state.Tick : 0,
        };

    /// <summary>Becomes a blend of two records. What cannot be blended comes from the earlier one.</summary>
    public void Interpolate(in CharacterPresentationStateData prev, in CharacterPresentationStateData next, float f) =>
        this = prev with
        {
            PreviousCharLocoState = PreviousCharLocoState,
            LastGroundMoveTick = LastGroundMoveTick,
            Position = Vector3.Lerp(prev.Position, next.Position, f),
            Rotation = LerpAngle(prev.Rotation, next.Rotation, f),
            AimYaw = LerpAngle(prev.AimYaw, next.AimYaw, f),
            AimPitch = LerpAngle(prev.AimPitch, next.AimPitch, f),
            MoveYaw = LerpAngle(prev.MoveYaw, next.MoveYaw, f),
            SprintWeight = float.Lerp(prev.SprintWeight, next.SprintWeight, f),
            MoveAngleLocal = LerpAngle(prev.MoveAngleLocal, next.MoveAngleLocal, f),
            ShootPoseWeight = float.Lerp(prev.ShootPoseWeight, next.ShootPoseWeight, f),
            LocomotionVector = Vector2.Lerp(prev.LocomotionVector, next.LocomotionVector, f),
            LocomotionPhase = float.Lerp(prev.LocomotionPhase, next.LocomotionPhase, f),
            Banking = float.Lerp(prev.Banking, next.Banking, f),
            LandAnticWeight = float.Lerp(prev.LandAnticWeight, next.LandAnticWeight, f),
            SquashTime = float.Lerp(prev.SquashTime, next.SquashTime, f),
            SquashWeight = float.Lerp(prev.SquashWeight, next.SquashWeight, f),
            InAirTime = float.Lerp(prev.InAirTime, next.InAirTime, f),
            JumpTime = float.Lerp(prev.JumpTime, next.JumpTime, f),
            SimpleTime = float.Lerp(prev.SimpleTime, next.SimpleTime, f),
            FootIkOffset = Vector2.Lerp(prev.FootIkOffset, next.FootIkOffset, f),
            FootIkNormalLeft = Vector3.Lerp(prev.FootIkNormalLeft, next.FootIkNormalLeft, f),
            FootIkNormaRight = Vector3.Lerp(prev.FootIkNormaRight, next.FootIkNormaRight, f),
        };

    /// <summary>
    /// X comes first, so the angle is measured from +Z toward +X: (1, 0, 0) gives 90 and (1, 0, 1)
    /// gives 45. Height is ignored.
    /// </summary>
    private static float Heading(Vector3 direction) => float.RadiansToDegrees(MathF.Atan2(direction.X, direction.Z));

    /// <summary>
    /// Adds a share of the turn to the start and does not wrap the sum. From 350 with a difference
    /// of 20, halfway is 360, not 0.
    /// </summary>
    private static float LerpAngle(float from, float to, float f) => from + (Rotations.Difference(from, to) * f);
}
