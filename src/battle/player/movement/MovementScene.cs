/*
 * Gives the movement systems one place to look up the player, the scene's settings and the tick.
 * Each property asks its group anew, so callers test for null on every run.
 */
using Nexo.Entities;

namespace ZarnShooter;

/// <summary>The single entities that the player's movement works on. Each is null until it exists.</summary>
internal sealed class MovementScene(Contexts contexts)
{
    private readonly Group<GameEntity> scenes = contexts.game.Group(GameMatcher.GameSceneSettings);
    private readonly Group<TimerEntity> timers = contexts.timer.Group(TimerMatcher.Timer);
    /// <summary>
    /// A character that lacks one of these four components counts as absent, so callers can read
    /// them unchecked.
    /// </summary>
    private readonly Group<CharacterEntity> characters = contexts.character.Group(CharacterMatcher.AllOf(
        CharacterMatcher.CharacterPredictedState, CharacterMatcher.Character1PPresentation,
        CharacterMatcher.AnimGraph, CharacterMatcher.CharacterMoveQuery));

    public CharacterEntity? Character => characters.Single;

    public GamePlayerMovementSettings? Settings => scenes.Single?.gameSceneSettings.GamePlayerMovementSettings;

    public TickData? Time => timers.Single?.timer.TickData;
}
