namespace ZarnShooter;

/// <summary>How the running battle stands, for a display outside it.</summary>
/// <param name="Wave">0 before the first.</param>
/// <param name="SecondsLeft">Rounded up, so that it reads 0 only when time is up.</param>
/// <param name="ClipSize">0 while there is no player.</param>
public readonly record struct BattleStatus(
    int Wave, int Waves, int SecondsLeft, int Kills, int Ammo, int ClipSize, bool IsReloading)
{
    /// <summary>Null between battles. Cheap enough for every frame.</summary>
    public static BattleStatus? Current
    {
        get
        {
            var contexts = Contexts.sharedInstance;
            if (contexts.game.Group(GameMatcher.GameState).Single?.gameState is not { } state)
            {
                return null;
            }

            var rifle = contexts.character.Group(CharacterMatcher.AbilityAutoRifle).Single?.abilityAutoRifle;
            return new BattleStatus(
                state.CurrentWave,
                state.NumberWave,
                SecondsLeft: (int)MathF.Ceiling(Math.Max(0, state.CurrentLimitTime)),
                Kills: state.ListIdZombieDead.Count,
                Ammo: rifle?.PredictedStateData.AmmoInClip ?? 0,
                ClipSize: rifle?.SettingsData.ClipSize ?? 0,
                IsReloading: rifle?.PredictedStateData.Action == AbilityAutoRifleData.Action.Reload);
        }
    }
}
