/*
 * Plays each chapter 40 times with a bot and reports the share won, the median length and the
 * waits without a zombie about. Measure runs the seeds in parallel, and each Play makes a game and
 * a bot of its own and watches the battle through the callback that it hands to PlayToEnd.
 */
using ZarnShooter.Tests;
using static ZarnShooter.Tests.MissionGame;

namespace ZarnShooter.Bench;

/// <summary>How a bot with a newcomer's reactions and aim fares in each chapter. For tuning the missions.</summary>
internal sealed class MissionBench : BenchGroup
{
    private const int Chapters = 4;
    private const int Tries = 40;
    private const float ReactionSeconds = 0.5f;
    private const float SearchSeconds = 0.7f;
    private const float AimErrorDegrees = 2.5f;

    // Newcomers differ: the tries run from this share better than those figures to as much worse.
    private const float SkillSpread = 0.3f;

    // A zombie this close is company even behind cover.
    private const float NearMetres = 8;

    public override string Name => "missions";

    public override IEnumerable<(string Name, double Value)> Measure()
    {
        for (var chapter = 1; chapter <= Chapters; chapter++)
        {
            // The list holds finished games, so the four figures describe the same tries; a lazy
            // query would play them again for each figure.
            var tries = Enumerable.Range(1, Tries).AsParallel().Select(seed => Play(chapter, seed)).ToList();
            yield return ($"{chapter}_won_percent", 100.0 * tries.Count(run => run.IsWon) / Tries);
            yield return ($"{chapter}_length_s", Math.Round(Cost.Median(tries.Select(run => run.Seconds))));
            yield return ($"{chapter}_longest_wait_s", Math.Round(Cost.Median(tries.Select(run => run.LongestWait))));
            yield return ($"{chapter}_worst_wait_s", Math.Round(tries.Max(run => run.LongestWait)));
        }
    }

    private static (bool IsWon, double Seconds, double LongestWait) Play(int chapter, int seed)
    {
        using var game = new MissionGame(chapter, seed);
        // Rises evenly from 0.7 at seed 1 to 1.3 at seed 40, so the reaction time runs from 0.35
        // to 0.65 seconds.
        var clumsiness = float.Lerp(1 - SkillSpread, 1 + SkillSpread, (seed - 1f) / (Tries - 1));
        var bot = new BattleBot(game, seed)
        {
            ReactionTime = ReactionSeconds * clumsiness,
            SearchTime = SearchSeconds * clumsiness,
            AimError = AimErrorDegrees * clumsiness,
        };
        // The mission's clock counts down: a sighting at 100 and a clock at 88 make a wait of 12.
        // Starting from the present time counts the wait for the first zombie too.
        var (lastSighting, longestWait) = (State.CurrentLimitTime, 0f);
        var result = bot.PlayToEnd(() =>
        {
            lastSighting = IsAZombieAbout() ? State.CurrentLimitTime : lastSighting;
            longestWait = Math.Max(longestWait, lastSighting - State.CurrentLimitTime);
        });
        return (result == MyState.Win, State.LimitTime - State.CurrentLimitTime, longestWait);
    }

    /// <summary>
    /// The dead don't count. Beyond 8 metres, the player needs a clear line to a point one unit
    /// above the zombie's position.
    /// </summary>
    private static bool IsAZombieAbout() => All(GameMatcher.ZombieData).Any(zombie =>
        zombie is { hasHealth: true, health.CurrentHp: > 0 }
        && (Vector3.Distance(PositionOf(zombie), PlayerPosition) < NearMetres
            || PlayerSight.Current!.Value.HasLineTo(PositionOf(zombie) + Vector3.UnitY)));
}
