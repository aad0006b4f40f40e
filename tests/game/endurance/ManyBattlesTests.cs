using Nexo;
using Nexo.Rendering;

namespace ZarnShooter.Tests;

public sealed class ManyBattlesTests
{
    private const int Battles = 4;

    [Fact]
    public void Battle_after_battle_leaves_nothing_behind()
    {
        using var game = WholeGame.AtMainMenu();
        game.Open("Campaign", "Campaign");
        List<Dictionary<Type, int>> counts = [];
        for (var battle = 0; battle < Battles; battle++)
        {
            game.StartChapter(1);
            var bot = new BattleBot(game);
            for (var frame = 0; frame < 10 * 60; frame++)
            {
                bot.PlayFrame();
            }

            game.Release(MouseButton.Primary);
            game.QuitBattle();

            // As a window would.
            new Rehearsal().Take();
            counts.Add(Census.Take(game.Engine, game.Engine.Host));
        }

        // Pools fill up now and then, and cached texts for some twenty battles. A leak grows every time.
        var leaks = counts[^1].Keys.Where(type => type != typeof(string) && counts.Zip(counts.Skip(1))
            .All(pair => pair.Second.GetValueOrDefault(type) > pair.First.GetValueOrDefault(type)));
        Assert.Empty(leaks);
    }
}
