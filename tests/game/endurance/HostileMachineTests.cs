/*
 * Plays the whole game with damaged profile files or under a foreign culture, and checks that the
 * gold survives a new launch. Both tests first go online and download a chapter, so that there is
 * real state on disk to damage or to read back.
 */
using System.Globalization;
using ZarnLibs;

namespace ZarnShooter.Tests;

/// <summary>The whole game on a machine that is unlike the developer's.</summary>
public sealed class HostileMachineTests
{
    [Theory]
    [InlineData("emptied")]
    [InlineData("cut short")]
    [InlineData("noise")]
    public void With_every_file_but_the_spare_damaged_the_gold_is_kept_and_the_rest_made_anew(string damage)
    {
        using var game = WholeGame.AtMainMenu();
        GoOnlineAndDownload(game);
        UserData.PayMoney.Value = 250;
        // The restart comes before the damage, so the 250 gold has been through a save and a load
        // by then.
        game.Restart();
        game.Server.Stop();
        var files = Directory.GetFiles(game.Engine.Host.ProfileFolder, "*", SearchOption.AllDirectories);
        foreach (var file in files.Where(file => !file.Contains("preferences.spare")))
        {
            var bytes = File.ReadAllBytes(file);
            var noise = new byte[bytes.Length];
            // The fixed seed makes each run damage the files alike.
            new Random(1).NextBytes(noise);
            // A file of 101 bytes keeps 0 when emptied, 50 when cut short, and its full length as
            // noise.
            File.WriteAllBytes(file, damage == "noise" ? noise : bytes[..(damage == "emptied" ? 0 : bytes.Length / 2)]);
        }

        game.Server.Start();
        game.Launch();
        Assert.Equal("250", game.TextOf("Gold"));
        GoOnlineAndDownload(game);

        game.Restart();
        var errors = game.Log.TakeErrors();
        Assert.All(errors, error => Assert.Contains("was set aside", error));
        Assert.Contains(errors, error => error.Contains("preferences.json"));
    }

    [Theory]
    [InlineData("tr-TR")]
    [InlineData("de-DE")]
    public void What_is_played_and_saved_in_one_culture_loads_in_another(string culture)
    {
        // Turkish has its own casing of i, and German writes a decimal comma. Either can spoil
        // text saved by culture and read back under the invariant one.
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        using var game = WholeGame.AtMainMenu();
        GoOnlineAndDownload(game);
        game.StartChapter(1);
        game.WinBattle();
        UserData.PayMoney.Value = 250;

        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        game.Relaunch();
        Assert.Equal("250", game.TextOf("Gold"));
    }

    private static void GoOnlineAndDownload(WholeGame game)
    {
        game.Await(() => game.Shows("Console") && UserData.FirebaseUserID.Value is not null);
        game.Open("Campaign", "Campaign");
        var chapter = BundleSystem.Instance.Download("chapter_3");
        game.Await(() => chapter.Value is not null);
    }
}
