using Nexo;

namespace ZarnShooter;

/// <summary>The records of the auto-rifle, which is how every weapon behaves.</summary>
internal static class AbilityAutoRifleData
{
    public const int NoQuery = -1;

    public enum Action
    {
        Idle,
        Fire,
        Reload,
        ChangeWeapon_RaiseUp,
        ChangeWeapon_TookDown,
        Zoom,
    }

    public enum ImpactType
    {
        None,
        Environment,
        Character,
        Zombie,
    }

    /// <summary>The phase that a command asks for. Unless it is a reload or a swap, the zoom toggles here.</summary>
    public static Action GetCommandRequest(ref PredictedState state, in Settings settings, in InputCommand command)
    {
        var isIdle = state.Action == Action.Idle;
        if ((command.Reload && state.AmmoInClip < settings.ClipSize)
            || (isIdle && command.PrimaryFire && state.AmmoInClip == 0))
        {
            return Action.Reload;
        }

        if (isIdle && command.ChangeItem)
        {
            return Action.ChangeWeapon_TookDown;
        }

        state.ZoomIn ^= command.Zoom;
        return command.PrimaryFire ? Action.Fire : Action.Idle;
    }

    /// <summary>COF is the cone of fire: its full opening, in degrees.</summary>
    /// <param name="RoundsPerSecond">Not used: the length of the fire clip sets the rate.</param>
    /// <param name="HitscanRadius">Of the sphere that is cast against zombies; 0 casts a thin ray.</param>
    /// <param name="COFDecreaseVel">Degrees per second while not firing.</param>
    public record struct Settings(
        float Damage,
        float DamageImpulse,
        float RoundsPerSecond,
        int ClipSize,
        float HitscanRadius,
        float MinCOF,
        float MaxCOF,
        float ShotCOFIncrease,
        float COFDecreaseVel);

    public record struct PredictedState(Action Action, int PhaseStartTick, int AmmoInClip, float COF, bool ZoomIn)
    {
        public void SetPhase(Action action, int tick) => (Action, PhaseStartTick) = (action, tick);
    }

    /// <param name="RayQueryId">The shot that waits for its result, or <see cref="NoQuery"/>.</param>
    public record struct InternalState(int LastHitCheckTick, int RayQueryId);

    /// <summary>Where the last shot ended.</summary>
    public record struct InterpolatedState(
        int FireTick, Vector3 FireEndPos, ImpactType ImpactType, Vector3 ImpactNormal)
    {
        public void Interpolate(in InterpolatedState first, in InterpolatedState last, float t) => this = first;
    }
}

internal sealed class AbilityAutoRifleSettings : DataAsset
{
    public const string Path = "Ability_AutoRifle";

    [Saved] public AbilityAutoRifleData.Settings Settings { get; set; }

    /// <summary>Gives a character an idle rifle with a full clip.</summary>
    public void Arm(CharacterEntity character) => character.AddAbilityAutoRifle(
        Settings,
        new AbilityAutoRifleData.PredictedState { AmmoInClip = Settings.ClipSize, COF = Settings.MinCOF },
        new AbilityAutoRifleData.InternalState { RayQueryId = AbilityAutoRifleData.NoQuery },
        default);
}

[Character(0)]
internal sealed class AbilityAutoRifleComponent
{
    public AbilityAutoRifleData.Settings SettingsData;
    public AbilityAutoRifleData.PredictedState PredictedStateData;
    public AbilityAutoRifleData.InternalState InternalStateData;
    public AbilityAutoRifleData.InterpolatedState InterpolatedStateData;
}
