/*
 * Checks that preferences outlast restarts, damage, a failing disk and a second game on the same
 * profile. The tests change entries through the static store, which keeps them in memory and
 * writes them on a flush, a pause, a quit or after a delay. They then read the files with a
 * separate PreferenceFile, or restart the game and ask the store again. A main file and a spare
 * copy share the profile folder, and the damage tests overwrite one or both.
 */
using System.Text;

namespace Nexo.Tests;

public sealed class PreferenceStoreTests
{
    private static string Profile => Engine.Current.Host.ProfileFolder;

    private static string MainFile => Path.Combine(Profile, PreferenceFile.Name);

    private static string SpareFile => Path.Combine(Profile, PreferenceFile.SpareName);

    [Fact]
    public void EntriesSurviveARestartExactly()
    {
        using var game = new HeadlessGame();
        // Texts that look like a number, a null or a date must come back as text, unconverted.
        string[] texts = ["", "7", "null", "2030-06-15T12:00:00+02:00", "Tiếng Việt \"🧟\"\n\0\\"];
        Array.ForEach(texts, text => PreferenceStore.SetText($"key {text}", text));
        // Half a surrogate pair has no UTF-8 form, so only the "a" before it is checked below.
        PreferenceStore.SetText("half a pair", "a\ud83e");
        PreferenceStore.SetInt("number", int.MinValue);
        PreferenceStore.SetInt("gone", 1);
        PreferenceStore.Flush();
        // Deleting after the flush means the entry is already on disk, so the removal has to be
        // written as well.
        PreferenceStore.Delete("gone");

        game.Restart();

        Assert.Equal(texts, texts.Select(text => PreferenceStore.GetText($"key {text}")));
        Assert.StartsWith("a", PreferenceStore.GetText("half a pair"), StringComparison.Ordinal);
        Assert.Equal(int.MinValue, PreferenceStore.GetInt("number"));
        // Types aren't converted: a number read as text gives null, and the text "7" read as a
        // number gives the fallback.
        Assert.Null(PreferenceStore.GetText("number"));
        Assert.Equal(-1, PreferenceStore.GetInt("key 7", fallback: -1));
        Assert.False(PreferenceStore.Has("gone"));
    }

    [Fact]
    public void ChangesAreWrittenWithinASecondEvenIfTheyNeverStop()
    {
        using var game = new HeadlessGame();
        // With game time stopped, the delay before a write can't depend on scaled time.
        GameTime.Scale = 0;
        for (var frame = 0; frame < 59; frame++)
        {
            // A change in every frame would postpone the write for ever if each one restarted the
            // delay.
            PreferenceStore.SetInt("frame", frame);
            game.Frames();
        }

        game.Await(() => OnDisk("frame") is not null);
        PreferenceStore.SetInt("later", 1);
        game.Frames(59);
        game.Await(() => OnDisk("later") is 1);
    }

    [Fact]
    public void PauseAndQuitWriteAtOnce()
    {
        using var game = new HeadlessGame();
        PreferenceStore.SetInt("pause", 1);
        // This entry is set while the game is already quitting, so the last write must come after
        // the handlers have run.
        game.Engine.Quitting += () => PreferenceStore.SetInt("last word", 3);
        Assert.Null(OnDisk("pause"));

        game.Engine.SetPaused(true);
        Assert.Equal(1, OnDisk("pause"));

        PreferenceStore.SetInt("quit", 2);
        game.Engine.Quit();
        Assert.Equal((2, 3), (OnDisk("quit"), OnDisk("last word")));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\n  \"gold\": 2")]
    [InlineData("\0\0\u00ff\u0081noise")]
    [InlineData("{\"gold\": \"\u00ff\u00fe\"}")]
    [InlineData("{\"gold\": 2.5}")]
    [InlineData("{\"gold\": null}")]
    [InlineData("[]")]
    public void ADamagedFileIsSetAsideAndTheLastGoodCopyUsed(string damage)
    {
        using var game = new HeadlessGame();
        var bytes = Encoding.Latin1.GetBytes(damage);
        for (var round = 1; round <= 2; round++)
        {
            PreferenceStore.SetInt("gold", round);
            game.Restart();
            // The damage goes in after the restart and before the first read, so that read is what
            // meets it. The spare must already hold this round's value, not the previous one.
            File.WriteAllBytes(MainFile, bytes);

            Assert.Equal(round, PreferenceStore.GetInt("gold"));
            Assert.Contains($"set aside as {MainFile}.damaged-{round}", game.Log.TakeError());
        }

        // The recovered value must survive another restart, and both damaged files must still hold
        // their bytes, the second not having replaced the first.
        game.Restart();
        Assert.Equal(2, PreferenceStore.GetInt("gold"));
        Assert.Equal([bytes, bytes], Directory.GetFiles(Profile, "*.damaged-*").Select(File.ReadAllBytes));
    }

    [Fact]
    public void DamageToBothCopiesDuringPlayIsMendedFromMemory()
    {
        using var game = new HeadlessGame();
        PreferenceStore.SetInt("old", 1);
        PreferenceStore.Flush();
        // The store has its entries in memory by now, so the next flush must write "old" again
        // although neither copy on disk still has it.
        File.WriteAllText(MainFile, "{");
        File.WriteAllText(SpareFile, "");
        // A temporary file left by another run must be cleared away too.
        File.WriteAllText($"{MainFile}.of-a-killed-game.tmp", "{");

        PreferenceStore.SetInt("new", 2);
        Assert.True(PreferenceStore.Flush());

        Assert.Equal(2, game.Log.TakeErrors().Count);
        Assert.Equal((1, 2), (OnDisk("old"), OnDisk("new")));
        Assert.Equal(2, Directory.GetFiles(Profile, "*.damaged-1").Length);
        Assert.Empty(Directory.GetFiles(Profile, "*.tmp"));
    }

    [Fact]
    public void ARefusingDiskIsLoggedOnceAndTriedAgain()
    {
        using var game = new HeadlessGame();

        // A folder in the file's place refuses writes even to the administrator.
        Directory.CreateDirectory(MainFile);
        PreferenceStore.SetInt("gold", 5);
        Assert.False(PreferenceStore.Flush());
        Assert.False(PreferenceStore.Flush());
        Assert.Contains($"Could not save {MainFile}", game.Log.TakeError());
        Assert.Equal(5, PreferenceStore.GetInt("gold"));

        Directory.Delete(MainFile);
        // Nothing calls Flush here: the store has to retry by itself once the path is free.
        game.Seconds(6);
        game.Await(() => OnDisk("gold") is 5);
    }

    [Fact]
    public async Task TwoGamesOnOneProfileKeepEachOthersEntries()
    {
        const int Rounds = 20;
        using var game = new HeadlessGame();

        await Task.WhenAll(Task.Run(() => Play("first")), Task.Run(() => Play("second")));

        // The keys differ by name and round, so 2 * 20 = 40 entries must remain; a save that
        // ignored the other engine's entries would lose some.
        Assert.Equal(2 * Rounds, new PreferenceFile(Profile).Load().Count);

        void Play(string name)
        {
            using var engine = new Engine(game.Engine.Host);
            for (var round = 0; round < Rounds; round++)
            {
                PreferenceStore.SetInt($"{name} {round}", round);
                PreferenceStore.Flush();
            }
        }
    }

    /// <summary>
    /// Loads the file afresh, so it shows what is on disk and not what the store remembers; null
    /// means the key is missing or isn't an int.
    /// </summary>
    private static int? OnDisk(string key) => new PreferenceFile(Profile).Load().GetValueOrDefault(key) as int?;
}
