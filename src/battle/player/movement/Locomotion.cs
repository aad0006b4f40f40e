using Nexo;
using static ZarnShooter.CharacterPredictedStateData;

namespace ZarnShooter;

/// <summary>The rules of walking, jumping and falling, for one tick.</summary>
internal readonly struct Locomotion(GamePlayerMovementSettings settings, InputCommand command, TickData time)
{
    private const int MostJumps = 2;

    // Presses a walker down hard enough to follow the ground, in metres per second squared.
    private const float GroundStick = 400;

    // Below this speed friction stops shrinking with the speed, so that the player does come to rest.
    private const float StopSpeed = 1;

    public static LocoState GroundState(in InputCommand command) =>
        command.MoveMagnitude == 0 ? LocoState.Stand : LocoState.GroundMove;

    public void UpdateState(ref CharacterPredictedStateData state)
    {
        var next = state.LocoStateData;
        if (state.IsOnGround())
        {
            (next, state.JumpCount) = command.Jump ? (LocoState.Jump, 1) : (GroundState(command), 0);
        }
        else if (next == LocoState.InAir && command.Jump && state.JumpCount < MostJumps)
        {
            next = LocoState.DoubleJump;
            state.Velocity = state.Velocity with { Y = 0 };
            state.JumpCount++;
        }
        else if (time.Pub_DurationSinceTick(state.LocoStartTick) >= settings.JumpAscentDuration)
        {
            next = LocoState.InAir;
        }

        if (next != state.LocoStateData)
        {
            state.SetLocoState(next, time.Tick);
        }

        state.Tick = time.Tick;
        if (time.Tick == state.DamageTick + 1)
        {
            state.Velocity += state.DamageDirection * state.DamageImpulse;
            state.SetLocoState(LocoState.InAir, time.Tick);
        }
    }

    /// <summary>How far the player would move if nothing were in the way.</summary>
    public Vector3 Displacement(in CharacterPredictedStateData state)
    {
        var dt = time.TickDuration;
        if (state.IsOnGround())
        {
            var speed = state.Sprinting == 1 ? settings.PlayerSprintSpeed : settings.PlayerSpeed;
            var walk = GroundVelocity(state.Velocity, speed, settings.PlayerFriction, settings.PlayerAcceleration);
            return walk with { Y = -GroundStick * dt } * dt;
        }

        var flight = GroundVelocity(
            state.Velocity, settings.PlayerSpeed, settings.PlayerAirFriction, settings.PlayerAiracceleration);
        flight.Y = state.LocoStateData == LocoState.InAir
            ? MathF.Max(state.Velocity.Y - (settings.PlayerGravity * dt), -settings.MaxFallVelocity)
            : settings.JumpAscentHeight / settings.JumpAscentDuration;
        return flight * dt;
    }

    private Vector3 GroundVelocity(Vector3 velocity, float speed, float friction, float acceleration)
    {
        // Friction first, so that full input holds the speed exactly at the cap.
        var (across, dt) = (velocity with { Y = 0 }, time.TickDuration);
        var pace = across.Length();
        if (pace > 0)
        {
            across *= MathF.Max(pace - (MathF.Max(pace, StopSpeed) * dt * friction), 0) / pace;
        }

        if (command.MoveMagnitude > 0)
        {
            var wish = Rotations.FromEuler(0, command.LookYaw + command.MoveYaw, 0).Turn(Vector3.UnitZ);
            var missing = MathF.Max(0, speed - Vector3.Dot(wish, across));
            across += wish * MathF.Min(dt * acceleration * speed, missing);
        }

        pace = across.Length();
        return pace > speed && !settings.EasterBunny ? across * (speed / pace) : across;
    }
}
