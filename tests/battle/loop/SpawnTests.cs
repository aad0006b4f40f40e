/*
 * Tests the spawn requests that fill a battle: what the first tick creates, how actors are
 * numbered and what happens to requests that cannot be met. Requests are entities in the game
 * context which are used up as ticks run, so an empty GameSpawnRequest group shows that nothing is
 * left waiting.
 */
namespace ZarnShooter.Tests;

public sealed class SpawnTests : IDisposable
{
    private readonly BattleFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_first_tick_sets_the_scene_up()
    {
        var scene = game.Single(GameMatcher.GameSceneSettings);
        Assert.NotEmpty(scene.gameSceneSettings.GameSpawnPositionsData.PositionList);
        Assert.True(scene.hasGameRaycast);
        var camera = game.Single(GameMatcher.CameraPresentation).cameraPresentation;
        Assert.True(camera.CameraPresentationMono.targetCamera.IsRunning);
        Assert.Empty(game.Contexts.game.Group(GameMatcher.GameSpawnRequest));
    }

    [Fact]
    public void Zombies_and_survivors_are_numbered_apart_and_face_as_asked()
    {
        game.SpawnZombie(Vector3.Zero);
        // The survivor gets 0 although a zombie already has it, as the two kinds are counted
        // separately. The next zombie gets 1.
        Assert.Equal(0, game.SpawnNpc(Vector3.Zero).npcData.Id);

        MainGame.Pub_Static_CreateSpawnRequestZombie(new Vector3(1, 0, 2), Vector3.UnitX);
        game.Frames();

        var zombie = game.Contexts.game.Group(GameMatcher.ZombieData).Last();
        Assert.Equal(1, zombie.zombieData.Id);
        Assert.Equal(new SpawnComponent(new Vector3(1, 0, 2), Vector3.UnitX, Vector3.One), zombie.spawn);
    }

    [Fact]
    public void A_bad_request_is_reported_once_and_holds_nothing_up()
    {
        // A zombie request without its data goes in ahead of two good ones. It must be reported
        // and removed, and the zombie asked for after it still appears.
        game.Contexts.game.Create().AddGameSpawnRequest(SPAWN_GAMEOBJECT_TYPE.ZOMBIE, null);
        MainGame.Pub_Static_CreateSpawnRequestInGameUI();

        Assert.Equal(0, game.SpawnZombie(Vector3.Zero).zombieData.Id);
        Assert.Contains("ZombieSpawnInitData", game.Log.TakeError());
        Assert.Empty(game.Contexts.game.Group(GameMatcher.GameSpawnRequest));
    }

    [Fact]
    public void The_dormant_spawner_spawns_nothing_and_names_an_empty_list_once()
    {
        var settings = game.Single(GameMatcher.GameSceneSettings).gameSceneSettings;
        // Waits two spawn intervals with positions to choose from, and still no zombie may come.
        game.Seconds(settings.GameSpawnSettings.DeltaSpawnTick * 2);
        Assert.Empty(game.Contexts.game.Group(GameMatcher.ZombieData));

        // From here on the list is empty, which must be reported by name.
        settings.GameSpawnPositionsData.PositionList.Clear();
        game.Seconds(settings.GameSpawnSettings.DeltaSpawnTick * 3);
        Assert.Contains("PositionList", game.Log.TakeError());
    }
}
