/*
 * Tests the calls that a mission's graph makes into the battle: spawning, finding characters by
 * id, and asking for win and lose conditions. The constructor builds a mission with four zombie
 * markers, a one-state graph and the script that joins them, but starts no battle. Tests that need
 * one call Begin first; the others show what happens without it.
 */
using Nexo;
using Nexo.Entities;
using Nexo.Graphs;
using static ZarnShooter.GameStateLoseConditionType;
using static ZarnShooter.GameStateWinConditionType;

namespace ZarnShooter.Tests;

public sealed class ScriptBridgeTests : IDisposable
{
    private readonly BattleFixture game = new(begin: false);
    private readonly GameStateVyneScript script;

    public ScriptBridgeTests()
    {
        var mission = new SceneObject("Mission");
        foreach (var x in new[] { 10, 20, 30, 40 })
        {
            // The marker at 20 is inactive, so three usable ones remain, with indexes 0 to 2.
            var marker = new SceneObject("Marker", mission.Transform) { Active = x != 20 };
            marker.Add<ZombieSpawnPos>().Transform.Position = new Vector3(x, 0, 0);
        }

        var graph = new StateGraph { States = { ["Idle"] = new Newtonsoft.Json.Linq.JArray() } };
        script = mission.Add<GameStateVyneScript>(bridge =>
        {
            bridge.StateMachineRef = mission.Add<StateMachine>(machine => machine.Graph = graph);
            bridge.GameStateVyneDataRef = mission.Add<GameStateVyneData>();
        });
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_graph_runs_only_while_there_is_a_battle()
    {
        game.Frames(5);
        Assert.Equal("", script.StateMachineRef.CurrentState);

        Begin();
        Assert.Equal("Idle", script.StateMachineRef.CurrentState);

        game.Battle.Pub_GameExit();
        Assert.False(script.StateMachineRef.Enabled);
    }

    [Fact]
    public void Zombies_come_from_every_active_marker_and_are_found_by_id()
    {
        Begin();
        // Thirty even draws would miss one of three markers about once in 60,000 runs.
        for (var i = 0; i < 30; i++)
        {
            script.SpawnZombieWithRandomIndex();
        }

        game.Frames();
        var requested = game.Contexts.game.Group(GameMatcher.Spawn);
        Assert.Equal([10, 30, 40], requested.Select(zombie => zombie.spawn.Postion.X).Distinct().Order());
        Assert.Null(script.GetZombieLivingWithId(7));

        // A request becomes a living zombie only a frame later, so the same lookup gives null
        // before this and finds it after. Thirty zombies take the ids 0 to 29, which makes 30 the
        // first unknown one.
        game.Frames();
        Assert.Equal(7, ((GameEntity)script.GetZombieLivingWithId(7)!.LinkedEntity()!).zombieData.Id);
        Assert.Null(script.GetZombieLivingWithId(30));
        Assert.Null(script.GetNpcLivingWithId(7));
    }

    [Fact]
    public void A_missing_marker_is_an_error_that_names_its_list()
    {
        Assert.Contains("listNpcSpawnPos is empty", Record.Exception(script.SpawnNpcWithRandomIndex).Message);
        // Index 3 would fit if the inactive marker were counted.
        Assert.Contains("3: its listZombieSpawnPos", Record.Exception(() => script.SpawnZombieWithIndex(3)).Message);
    }

    [Fact]
    public void Lists_of_conditions_ask_every_entry()
    {
        Begin();
        script.InitBattle(limitTime: 0, numberWave: 0);
        // True for "or" and false for "and" means that just one of the two conditions holds. An
        // empty list follows the usual logic: "and" is true, "or" is false.
        Assert.True(script.CheckLoseConditionOr([NpcDead, TimeUp]));
        Assert.False(script.CheckLoseConditionAnd([NpcDead, TimeUp]));
        Assert.True(script.CheckLoseConditionAnd([]));
        Assert.False(script.CheckLoseConditionOr([]));

        Assert.True(script.CheckWinConditionOr([AllZombieKilled, AllNpcSaved]));
        Assert.False(script.CheckWinCondition((GameStateWinConditionType)5));
        // Both names are logged although the call needs only one true answer, so the list is not
        // cut short. The undefined condition 5 logs nothing after them.
        Assert.Equal(["CheckWinConditionAllZombieKilled", "CheckWinConditionAllNpcSaved"], game.Log.Lines.TakeLast(2));
    }

    private void Begin()
    {
        game.Begin();
        // Gives the graph time to enter its first state before a test goes on.
        game.Frames(3);
    }
}
