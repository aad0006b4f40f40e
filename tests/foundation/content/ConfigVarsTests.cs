/*
 * Checks that config variables declared by attribute are created, parsed, watched for changes and
 * saved. The nested OrbitCamera class declares one, whose name orbitcamera.range is made of the
 * class and the field in lower case. The game field is initialised before the constructor body
 * calls ConfigVars.Init, so a game exists by then.
 */
using Nexo;

namespace ZarnLibs.Tests;

public sealed class ConfigVarsTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public ConfigVarsTests() => ConfigVars.Init();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Declared_variables_are_made_once_and_only_good_new_names_are_registered()
    {
        var range = OrbitCamera.Range.Value;
        // A second injection must leave the existing object in place, which the Same check below
        // confirms.
        ConfigVars.InjectAttributeConfigVars();
        ConfigVars.Pub_RegisterConfigVar(new ConfigVars("orbitcamera.range", "taken"));
        ConfigVars.Pub_RegisterConfigVar(new ConfigVars("9lives", "malformed"));

        Assert.Equal(
            [
                "orbitcamera.range=7", "res.runtimebundlepath=AssetBundles",
                "resources.forcebundles=0", "resources.verbose=0",
            ],
            ConfigVars.ConfigVarsData.Select(entry => $"{entry.Key}={entry.Value.Value}").Order());
        Assert.Same(range, OrbitCamera.Range.Value);
        Assert.Equal(ConfigVars.Flags.None, ConfigVars.DirtyFlags);
    }

    /// <summary>
    /// Each number is parsed from the whole text: 2.5 is no integer and gives 0, not 2, and 1,5 is
    /// neither.
    /// </summary>
    [Theory]
    [InlineData("2.5", 0, 2.5f)]
    [InlineData("12", 12, 12)]
    [InlineData("1,5", 0, 0)]
    public void A_change_is_parsed_noticed_once_and_saved_once(string text, int whole, float number)
    {
        using var folder = new TempFolder();
        var range = OrbitCamera.Range.Value!;
        range.Value = text;
        ConfigVars.Pub_SaveChangedVars(folder["first"]);
        // Saving does not use up the change check, which is true once. Setting equal text
        // afterwards counts as no change and writes no file.
        Assert.Equal((whole, number, true), (range.IntValue, range.FloatValue, range.Pub_ChangeCheck()));

        range.Value = text;
        ConfigVars.Pub_SaveChangedVars(folder["second"]);

        Assert.False(range.Pub_ChangeCheck());
        Assert.Equal($"orbitcamera.range \"{text}\"\n", File.ReadAllText(folder["first"]));
        Assert.False(File.Exists(folder["second"]));
    }

    private static class OrbitCamera
    {
        [ConfigVar(DefaultValue = "7", Flags = ConfigVars.Flags.Save)]
        public static readonly GameStatic<ConfigVars?> Range = new();
    }
}
