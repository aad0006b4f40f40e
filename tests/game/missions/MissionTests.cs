/*
 * Plays whole battles without a window and checks how they are won or lost, where zombies and
 * survivors go, and that the player stays inside the level. Each test builds its own MissionGame,
 * whose constructor returns with the player in the scene; State, All and PlayerPosition then read
 * the shared contexts, so they describe that battle. Input comes from a BattleBot, a RandomPlayer
 * or nobody, and time moves only as frames are played.
 */
using Nexo;
using Nexo.Navigation;
using Nexo.Physics;
using ZarnLibs;
using static ZarnShooter.Tests.MissionGame;

namespace ZarnShooter.Tests;

public sealed class MissionTests
{
    [Theory]
    [InlineData(1, null)]
    [InlineData(2, null)]
    [InlineData(3, "chapter_3")]
    [InlineData(4, "event_a")]
    public void A_bot_wins_each_chapter_against_the_waves_that_its_table_lists(int chapter, string? bundle)
    {
        using var game = new MissionGame(chapter);
        Dictionary<int, int> waveOfZombie = [];

        var result = new BattleBot(game).PlayToEnd(() =>
        {
            // TryAdd succeeds only for an id not yet seen, so this runs once for each zombie, in
            // the frame it first shows up, and stores the wave of that moment.
            foreach (var id in State.ListIdZombieLiving.Where(id => waveOfZombie.TryAdd(id, State.CurrentWave)))
            {
                Assert.True(State.IsSpawningWave, $"Zombie {id} came when its wave could already have ended.");
            }
        });

        Assert.Equal(MyState.Win, result);
        Assert.Equal("Win", game.Log.Lines[^1]);
        Assert.Equal(waveOfZombie.Count, State.ListIdZombieDead.Count);
        Assert.Equal(waveOfZombie.Count, Scenes.FindComponent<App.MissionLink>()!.ZombiesAnnounced);
        var table = bundle is null
            ? BuiltInAssets.Require<ConfigMissionDetail>("tables/ConfigMissionDetail")
            : AssetBundle.FromFile(Path.Combine(BuiltContent.ServerFolder, "1", $"{bundle}.kbx"))
                .Load<ConfigMissionDetail>("ConfigMissionDetail")!;
        // Compares pairs of wave and number in sequence, so the waves must also come in the order
        // of the table's rows.
        Assert.Equal(
            table.dataArray.Where(row => row.Mission == chapter).Select(row => ((int)row.Wave, (int)row.Number)),
            waveOfZombie.Values.CountBy(wave => wave).Select(wave => (wave.Key, wave.Value)));
    }

    [Fact]
    public void A_slow_and_shaky_hand_still_wins_the_first_chapter()
    {
        using var game = new MissionGame(seed: 2);
        Assert.Equal(MyState.Win, new BattleBot(game) { ReactionTime = 0.8f, AimError = 4 }.PlayToEnd());
    }

    [Fact]
    public void Standing_idle_loses_on_time()
    {
        using var game = new MissionGame();
        // One second short of the limit the battle must still be running, in its first wave as
        // nobody shoots; the two seconds further down carry it past the limit.
        game.Seconds(State.LimitTime - 1);
        Assert.Equal((MyState.WaitingForEndWave, 1), (State.State, State.CurrentWave));
        Assert.All(All(GameMatcher.ZombieData), zombie =>
            Assert.InRange(Vector3.Distance(PositionOf(zombie), PlayerPosition), 0, 3.5f));

        game.Seconds(2);
        Assert.Equal(MyState.Lose, State.State);
        Assert.Single(game.Log.Lines, "Lose");
    }

    [Fact]
    public void Shooting_a_survivor_loses()
    {
        using var game = new MissionGame();
        Assert.Equal(MyState.Lose, new BattleBot(game) { IsTraitor = true }.PlayToEnd());
        Assert.Equal([0], State.ListIdNpcBeShot);
        // Time left on the clock shows that the shot lost the mission, and not the limit.
        Assert.True(State.CurrentLimitTime > 0);
    }

    [Fact]
    public void The_third_chapters_survivors_keep_visiting_their_wait_points()
    {
        using var game = new MissionGame(chapter: 3);
        var rounds = Scenes.FindComponent<GameStateVyneData>()!.listNpcWaitPoints[1..];
        // The first point is asked for again at the end, so a round of A, B, C is awaited as A, B,
        // C, A: the survivors have to come back and not just pass through once. Each point has its
        // own 60 seconds.
        foreach (var point in rounds.SelectMany(round => round.ListNPCWaitPoint.Append(round.ListNPCWaitPoint[0])))
        {
            var place = point.Transform.Position;
            game.Until(() => All(GameMatcher.NpcData).Any(npc => Vector3.Distance(PositionOf(npc), place) < 1), 60);
        }
    }

    [Fact]
    public void A_survivor_walks_on_when_somebody_stands_on_its_wait_point()
    {
        using var game = new MissionGame(chapter: 3);
        var round = Scenes.FindComponent<GameStateVyneData>()!.GetNpcWaitPoints(1).ListNPCWaitPoint;
        // The agent takes up a metre around the second point, so a survivor that insisted on
        // reaching it would never get to the third.
        new SceneObject("In the way").Add<NavAgent>(agent => agent.Radius = 1).Warp(round[1].Transform.Position);
        var survivor = All(GameMatcher.NpcData).First();

        game.Until(() => Vector3.Distance(PositionOf(survivor), round[2].Transform.Position) < 1, 60);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void No_zombie_appears_in_view_of_a_roaming_player(int seed)
    {
        using var game = new MissionGame(chapter: 4, seed);
        var player = new RandomPlayer(game, seed);
        HashSet<GameEntity> known = [];
        while (State.State != MyState.WaitingForEndWave)
        {
            Assert.False(IsOver);
            player.PlayFrame();
            var sight = PlayerSight.Current!.Value;
            // The query is lazy and Add changes the set as it runs, so it may be enumerated only
            // once; a second pass would find no newcomers.
            var newcomers = All(GameMatcher.ZombieData).Where(zombie => zombie.hasView && known.Add(zombie));
            foreach (var place in newcomers.Select(PositionOf))
            {
                // Tested at 1.6 metres up, not at the feet, so low cover doesn't hide a zombie
                // that shows above it. One behind the player may have a clear line.
                Assert.False(sight.HasLineTo(place with { Y = 1.6f }) && !sight.IsBehind(place), $"Seen at {place}.");
            }
        }
    }

    [Fact]
    public void Ten_minutes_of_random_input_never_leave_the_level()
    {
        using var game = new MissionGame();
        var player = new RandomPlayer(game, seed: 7);
        var start = PlayerPosition + Vector3.UnitY;
        var farthest = 0f;
        for (var frame = 0; frame < 10 * 60 * 60; frame++)
        {
            player.PlayFrame();
            var way = PlayerPosition + Vector3.UnitY - start;
            // Casts from the start to where the player is now, so a boundary that was crossed in
            // any earlier frame is still found between the two.
            var isBeyond = Casts.Closest(new(start, way, way.Length(), LayerMask.Of("Boundary")), out _);
            Assert.False(isBeyond || !(PlayerPosition.Y is > -0.1f and < 12), $"The player is at {PlayerPosition}.");
            farthest = Math.Max(farthest, way.Length());
        }

        // The lower bound proves that the player really roamed; one stuck near the start would
        // pass the checks above.
        Assert.InRange(farthest, 25, 60);
    }
}
