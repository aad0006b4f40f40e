/*
 * Checks when the first-time tutorial starts again, when it counts as done, and how its battle
 * hints behave. The constructor launches a game with the tutorial on, and PlayToFirstHint follows
 * the pointers up to the first hint, where most scenarios begin. FirstFlow.IsRunning tells whether
 * the tutorial is still going.
 */
using Nexo;
using ZarnShooter.App;
using static ZarnShooter.Tests.BattleSteps;

namespace ZarnShooter.Tests;

public sealed class TutorialTests : IDisposable
{
    /// <summary>
    /// In the order the tutorial points at them; the tests rely on it, both for the slices and for
    /// the way to the battle.
    /// </summary>
    private static readonly string[] Pointers = ["Campaign", "Chapter", "Start"];

    private readonly WholeGame game = new();

    public TutorialTests() => game.Launch(tutorial: true);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Broken_off_before_the_battle_it_begins_again_and_in_the_battle_it_is_over()
    {
        // Runs from 0 to 3 pointers followed, so the game is also relaunched just after Start,
        // before the battle is reached.
        for (var followed = 0; followed <= Pointers.Length; followed++)
        {
            Array.ForEach(Pointers[..followed], game.FollowPointer);
            game.Seconds(1);
            game.Relaunch(tutorial: true);
        }

        PlayToFirstHint();
        game.Relaunch(tutorial: true);
        Assert.False(FirstFlow.IsRunning);
        game.Open("Settings", "Setting");
    }

    [Fact]
    public void Each_hint_comes_into_view_counts_down_and_waits_out_a_pause()
    {
        PlayToFirstHint();
        game.Pause();
        game.Seconds(10);
        game.Tap(Key.Escape);

        List<string> seen = [];
        game.Until(
            () =>
            {
                // The panel may be active while still outside the view, so its position decides
                // whether the text counts as seen.
                if (game.Shows("Hint") && game.Find("Hint/Panel").PixelBounds.Y > 0)
                {
                    seen.Add(game.TextOf("Hint"));
                }

                return !FirstFlow.IsRunning;
            },
            seconds: 20);

        // A text such as "X: 3s" splits into the hint and its figure. Distinct drops the repeats
        // from frame to frame but keeps the order, so the figures must count down.
        var hints = seen.Distinct().Select(text => text.Split(": ")).GroupBy(parts => parts[0], parts => parts[1]);
        Assert.Equal(4, hints.Count());
        Assert.All(hints, figures => Assert.Equal(["3s", "2s", "1s", "0s"], figures));
        Assert.False(game.Shows("Hint"));
    }

    [Fact]
    public void Quitting_the_battle_during_a_hint_ends_it()
    {
        PlayToFirstHint();
        game.QuitBattle();

        Assert.False(FirstFlow.IsRunning);
        game.Tap(Key.Escape);
        game.Reach("MainMenu");
    }

    [Fact]
    public void A_custom_node_of_another_name_is_no_step()
    {
        var factory = Assert.IsType<TutorialFactory>(FirstFlow.GetTutorialFactory());
        Assert.Null(factory.CreateTutorial(FirstFlow, new() { Type = "CustomTutorialNode", Name = "Other" }));
    }

    private void PlayToFirstHint()
    {
        Array.ForEach(Pointers, game.FollowPointer);
        game.Reach("InGame");
        Assert.True(game.Shows("Hint"));
    }
}
