/*
 * Checks how LocalSaveSystem keeps chosen UserData properties in the PreferenceStore, on disk, and
 * as a map or a compressed blob. A ConfigProperty table names them: rows with Device set to 1 are
 * kept, while GameMoney, marked only for the cloud, is not. StartUp sets up the service, resets
 * the profile and publishes the table, and the publishing restores what was stored. From then on a
 * changed property reaches the store, and SaveAll brings it to disk.
 */
using System.Runtime.InteropServices;
using System.Text;
using Nexo;

namespace ZarnLibs.Tests;

public sealed class LocalSaveSystemTests
{
    private static LocalSaveSystem Saves => LocalSaveSystem.Instance;

    [Fact]
    public void DeviceKeysSurviveARestartAndTheProfileReset()
    {
        using var game = new HeadlessGame();
        StartUp("PayMoney", "UserName", "UserId");
        UserData.PayMoney.Value = 20;
        UserData.GameMoney.Value = 7;
        UserData.UserName.Value = "\"Lê\" 🧟";
        UserData.UserId.Value = "abc";
        // Setting null does not overwrite the stored entry, so "abc" is back after the restart.
        UserData.UserId.Value = null;
        Assert.Equal("20", PreferenceStore.GetText("PayMoney"));
        Assert.False(PreferenceStore.Has("GameMoney"));

        game.Restart();
        StartUp("PayMoney", "UserName", "UserId");

        Assert.Equal((20, 0), (UserData.PayMoney.Value, UserData.GameMoney.Value));
        Assert.Equal(("\"Lê\" 🧟", "abc"), (UserData.UserName.Value, UserData.UserId.Value));
    }

    /// <summary>
    /// The entries fail as a plain word, as empty text, as an array and as a number too large for
    /// the property. In each case the property stays 0 and the entry stays in the store.
    /// </summary>
    [Theory]
    [InlineData("lots")]
    [InlineData("")]
    [InlineData("[1]")]
    [InlineData("99999999999999999999999")]
    public void ABadEntryIsReportedAndKeptWhileTheOthersAreRestored(string bad)
    {
        using var game = new HeadlessGame();
        PreferenceStore.SetText("PayMoney", bad);
        // A stored "null" is restored as null and its entry removed. The key without a property
        // keeps its entry, and Retension, which comes after the bad entry, is still restored.
        PreferenceStore.SetText("UserName", "null");
        PreferenceStore.SetText("NoProperty", "1");
        PreferenceStore.SetText("Retension", "3");

        StartUp("PayMoney", "UserName", "NoProperty", "Retension");

        Assert.Matches("(?s)^Invalide data: .*PayMoney", game.Log.TakeError());
        Assert.Equal((0, bad), (UserData.PayMoney.Value, PreferenceStore.GetText("PayMoney")));
        Assert.Equal((null, false), (UserData.UserName.Value, PreferenceStore.Has("UserName")));
        Assert.Equal((3, true), (UserData.Retension.Value, PreferenceStore.Has("NoProperty")));
    }

    [Fact]
    public void ANewTableRestoresAgainWithoutWritingBack()
    {
        using var game = new HeadlessGame();
        StartUp("PayMoney");
        PreferenceStore.SetText("PayMoney", "5");

        Publish("PayMoney");

        Assert.Equal(5, UserData.PayMoney.Value);
        // False here means that restoring 5 did not count as a change to be saved.
        Assert.False(Saves.SaveAll());
    }

    [Fact]
    public void SaveAllIsTrueOnlyWhenChangesReachedTheDisk()
    {
        using var game = new HeadlessGame();
        var file = Path.Combine(game.Engine.Host.ProfileFolder, "preferences.json");
        StartUp("PayMoney", "Retension");
        UserData.PayMoney.Value = 20;

        // A folder in the file's place makes the write fail. The change must stay pending, so that
        // SaveAll succeeds once the folder is gone.
        Directory.CreateDirectory(file);
        Assert.False(Saves.SaveAll());
        Assert.Contains("Could not save", game.Log.TakeError());

        Directory.Delete(file);
        Assert.True(Saves.SaveAll());
        // Retension was never set here, yet it is written as "0" beside the changed key.
        Assert.Matches("""(?s)"PayMoney": "20".*"Retension": "0""", File.ReadAllText(file));
        Assert.False(Saves.SaveAll());
    }

    [Fact]
    public void ClearingDeletesTheEntryOrElseTheProperty()
    {
        using var game = new HeadlessGame();
        StartUp("PayMoney");
        UserData.PayMoney.Value = 20;
        PreferenceStore.SetText("NoProperty", "kept");

        Saves.Clear("NoProperty");
        Saves.ClearAll();

        // PayMoney has a stored entry, so ClearAll deletes that and leaves the property, the only
        // one still in the context. The entry NoProperty is in neither the table nor the profile,
        // and survives both calls.
        Assert.Equal(["PayMoney"], UserContext.Instance.GetAll().Keys);
        Assert.Equal((false, true), (PreferenceStore.Has("PayMoney"), PreferenceStore.Has("NoProperty")));
    }

    [Fact]
    public void LoadingAMapPutsBackWhatWasRead()
    {
        using var game = new HeadlessGame();
        StartUp("Retension", "PayMoney", "UserName", "UserId", "NoProperty");
        (UserData.PayMoney.Value, UserData.UserName.Value) = (20, "Lê");
        // The map gets one value that cannot be read and one key that is not a device key. Loading
        // leaves Retension at 4 and GameMoney at 0, while the null read earlier for UserId
        // replaces "other".
        var map = new Dictionary<string, string?>(Saves.ReadSave()) { ["Retension"] = "soon", ["GameMoney"] = "9" };
        UserData.Reset();
        (UserData.Retension.Value, UserData.UserId.Value) = (4, "other");

        Saves.LoadBinary(map);

        Assert.Equal((20, "Lê", null), (UserData.PayMoney.Value, UserData.UserName.Value, UserData.UserId.Value));
        Assert.Equal((4, 0), (UserData.Retension.Value, UserData.GameMoney.Value));
        // Here an unreadable value is logged as Info, not as an error as when the store is
        // restored.
        Assert.StartsWith("Invalide data: ", Assert.Single(game.Log.At(LogLevel.Info)), StringComparison.Ordinal);
    }

    [Fact]
    public void TheBlobIsReadBackByLiblzf()
    {
        using var game = new HeadlessGame();
        StartUp();
        Assert.Equal("{}", Decompress(Saves.GetSaveBinary()));

        Publish("UserName", "PayMoney", "NoProperty", "UserId");
        var name = string.Concat(Enumerable.Repeat("Việt ", 200));
        (UserData.UserName.Value, UserData.PayMoney.Value) = (name, 20);
        var blob = Saves.GetSaveBinary();

        // The keys keep the table's order. A key without a property gives a JSON null, while a
        // property that is null gives the text "null".
        Assert.Equal(
            $$"""{"UserName":"{{name}}","PayMoney":"20","NoProperty":null,"UserId":"null"}""",
            Decompress(blob));
        // The name is 1000 characters long, so the blob may take at most 250 bytes, which it can
        // only do if it is really compressed.
        Assert.InRange(blob.Length, 1, name.Length / 4);
    }

    [Fact]
    public void AMissingLibraryFailsOnlyOnUseAndSaysWhatToInstall()
    {
        // Making the object must not throw; the library is looked for at the first Compress.
        var library = new LzfLibrary("liblzf-that-nobody-has");

        Assert.Contains("liblzf1", Assert.Throws<DllNotFoundException>(() => library.Compress([1])).Message);
    }

    /// <summary>The game's own order: the service, the profile's reset, then the table.</summary>
    private static void StartUp(params string[] deviceKeys)
    {
        Systems.Get().Install<LocalSaveSystem>().Setup();
        // The reset comes before the table, because publishing restores stored values that a later
        // reset would clear.
        UserData.Reset();
        Publish(deviceKeys);
    }

    private static void Publish(params string[] deviceKeys)
    {
        var rows = deviceKeys.Select(key => new ConfigPropertyData { Key = key, Device = 1 });
        // GameMoney is added to each table, so that there is a property the device must not keep.
        var table = new ConfigProperty { dataArray = [new() { Key = "GameMoney", Cloud = 1 }, .. rows] };
        table.Rebuild();
        new ContextProperty<ConfigProperty>().Value = table;
    }

    private static string Decompress(byte[] blob)
    {
        // liblzf returns the number of bytes written, or 0 if they do not fit, so a text above
        // 4096 bytes would come back empty.
        var text = new byte[4096];
        return Encoding.UTF8.GetString(text, 0, (int)LzfDecompress(blob, (uint)blob.Length, text, (uint)text.Length));
    }

    [DllImport("liblzf.so.1", EntryPoint = "lzf_decompress")]
    private static extern uint LzfDecompress(byte[] input, uint inputLength, [Out] byte[] output, uint outputLength);
}
