/*
 * Checks that a battle depends on its seed alone, and that a second battle in the same process
 * starts and ends like the first. Battles are played by a BattleBot and compared through Record,
 * which hashes each frame, or through Snapshot, which describes the moment a battle begins.
 */
using Nexo;
using static ZarnShooter.Tests.MissionGame;

namespace ZarnShooter.Tests;

public sealed class ReplayTests
{
    [Fact]
    public void The_same_seed_gives_the_same_battle_and_another_seed_does_not()
    {
        static List<int> Play(int seed)
        {
            using var game = new MissionGame(chapter: 2, seed);
            return Record(game);
        }

        var first = Play(seed: 5);
        Assert.Equal(first, Play(seed: 5));
        Assert.NotEqual(first, Play(seed: 6));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_second_battle_runs_like_the_first(bool isFirstBrokenOff)
    {
        using var game = new MissionGame();
        var opening = Snapshot();
        var bot = new BattleBot(game);
        if (isFirstBrokenOff)
        {
            PlayUntil(bot, () => State.ListIdZombieDead.Count == 2);
        }
        else
        {
            bot.PlayToEnd();
        }

        MainGame.Game!.Pub_GameExit();
        // A bot that was broken off may still hold the trigger, as only PlayToEnd lets go of it.
        game.Release(MouseButton.Primary);
        game.Seconds(10);
        // Entities left over here would be counted in the next battle and spoil its snapshot.
        Assert.All(Contexts.sharedInstance.allContexts, context => Assert.Equal(0, context.Count));

        game.Enter(chapter: 1);
        Assert.Equal(opening, Snapshot());
        Assert.Equal(MyState.Win, new BattleBot(game).PlayToEnd());
        // The numbering must begin at 0 again; carried on from a full battle of 40, it would begin
        // at 40.
        Assert.Equal(Enumerable.Range(0, 40), State.ListIdZombieDead.Order());
    }

    private static void PlayUntil(BattleBot bot, Func<bool> condition)
    {
        while (!condition())
        {
            Assert.False(IsOver);
            bot.PlayFrame();
        }
    }

    private static string Snapshot() => string.Join(
        ' ',
        PlayerPosition,
        PlayerSight.Current,
        Player.abilityAutoRifle.PredictedStateData.AmmoInClip,
        State.State,
        State.CurrentWave,
        MathF.Round(State.CurrentLimitTime),
        Contexts.sharedInstance.game.All.Count,
        string.Join(',', Scenes.Roots.Select(root => root.Name).Order()));

    /// <summary>A fingerprint of every frame of a battle.</summary>
    private static List<int> Record(MissionGame game)
    {
        List<int> frames = [];
        // Each hash starts from the player's sight and folds in the place and health of each actor
        // in turn, so their order counts too. HashCode is seeded anew in each process: compare
        // these numbers within one run, and never store them.
        new BattleBot(game) { ReactionTime = 0.3f, AimError = 2 }.PlayToEnd(() => frames.Add(
            All(GameMatcher.Health).Aggregate(
                PlayerSight.Current.GetHashCode(),
                (hash, actor) => HashCode.Combine(hash, PositionOf(actor), actor.health.CurrentHp))));
        return frames;
    }
}
