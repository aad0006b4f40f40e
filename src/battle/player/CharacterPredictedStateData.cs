namespace ZarnShooter;

/// <summary>The player as the simulation knows it.</summary>
internal record struct CharacterPredictedStateData
{
    public enum LocoState
    {
        Stand,
        GroundMove,
        Jump,
        DoubleJump,
        InAir,
        MaxValue,
    }

    /// <summary>What the weapon is doing; the key of every action clip.</summary>
    public enum Action
    {
        None,
        PrimaryFire,
        SecondaryFire,
        Reloading,
        Melee,
        ChangeWeapon_TookDown,
        ChangeWeapon_RiseUp,
        NumActions,
    }

    /// <summary>The tick of the last movement update.</summary>
    public int Tick { get; set; }

    public Vector3 Position { get; set; }

    /// <summary>Measured from the last move, so whatever stopped that move has taken its share.</summary>
    public Vector3 Velocity { get; set; }

    public LocoState LocoStateData { get; set; }
    public int LocoStartTick { get; set; }
    public Action ActionState { get; set; }
    public int ActionStartTick { get; set; }

    /// <summary>The jumps since it was last on the ground.</summary>
    public int JumpCount { get; set; }

    /// <summary>1 selects the sprint speed.</summary>
    public int Sprinting { get; set; }

    /// <summary>The tick of the last knock-back, which takes effect on the one after.</summary>
    public int DamageTick { get; set; }

    public Vector3 DamageDirection { get; set; }

    /// <summary>The speed of the knock-back.</summary>
    public float DamageImpulse { get; set; }

    public void SetAction(Action action, int tick) => (ActionState, ActionStartTick) = (action, tick);

    public void SetLocoState(LocoState state, int tick) => (LocoStateData, LocoStartTick) = (state, tick);

    public readonly bool IsOnGround() => LocoStateData is LocoState.Stand or LocoState.GroundMove;
}

[Character(5)]
internal sealed class CharacterPredictedStateComponent
{
    public CharacterPredictedStateData PredictedStateData;
}
