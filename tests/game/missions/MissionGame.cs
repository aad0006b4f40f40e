using Nexo;
using Nexo.Entities;

namespace ZarnShooter.Tests;

/// <summary>The whole game, started up and then taken straight into a chapter's battle.</summary>
internal sealed class MissionGame : HeadlessGame
{
    public MissionGame(int chapter = 1, int seed = 1)
        : base(host => BuiltContent.Host(host) with { Seed = seed })
    {
        Engine.Start();
        Frames();
        Enter(chapter);
    }

    public static GameStateComponent State => All(GameMatcher.GameState).Single!.gameState;

    public static bool IsOver => State.State is MyState.Win or MyState.Lose;

    public static CharacterEntity Player => Contexts.sharedInstance.character.All.Single!;

    public static Vector3 PlayerPosition => Player.characterPredictedState.PredictedStateData.Position;

    public static Group<GameEntity> All(Matcher<GameEntity> matcher) => Contexts.sharedInstance.game.Group(matcher);

    public static Vector3 PositionOf(GameEntity actor) => actor.view.sceneObject.Transform.Position;

    /// <summary>Loads the battle's scene and plays until the player stands in it.</summary>
    public void Enter(int chapter)
    {
        Scenes.Load("GasStation");
        Frames();
        Scenes.FindComponent<MissionDirector>()!.Chapter = chapter;
        Until(() => Contexts.sharedInstance.item.All.Count > 0);
    }
}
