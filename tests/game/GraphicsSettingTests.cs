/*
 * Checks the player's graphics options: their start values by tier, how they outlast a restart and
 * a change of scene, and how their numbers are read. Start makes a game with a given chip and
 * enters the menu, and Post sends an option by name as a user event. The effect is then read from
 * the main camera's post-processing layer, its profile and the scene's lighting.
 */
using System.Globalization;
using Nexo;
using Nexo.Rendering;
using ZarnShooter.App;
using ZarnShooter.UI;

namespace ZarnShooter.Game.Tests;

public sealed class GraphicsSettingTests
{
    /// <summary>
    /// Looked up on each read, because entering another scene brings another camera.
    /// </summary>
    private static PostProcessLayer Layer => Camera.Main!.Owner.Require<PostProcessLayer>();

    private static PostProcessProfile Profile => Layer.Volume!.Profile;

    private static SceneLighting Lighting => Scenes.FindComponent<SceneLighting>()!;

    [Theory]
    [InlineData("llvmpipe", false)]
    [InlineData("A desktop chip", true)]
    public void The_tier_sets_the_start_and_the_players_switches_hold_in_battle(string chip, bool isHigh)
    {
        using var game = Start(chip);
        Assert.Equal([isHigh, isHigh, isHigh, false, false, false], Switches());
        Assert.Equal(isHigh, Layer.Samples > 1);

        // The switches go both ways, so either tier must end in the same state whatever it started
        // with.
        string[] events = ["FXAAOff", "ColorGradingOn", "BloomOff", "ChromaticOn", "DoFOn", "ExposureOn", "LightOff"];
        Array.ForEach(events, name => Post(name));
        game.Restart();
        Enter(game, "Menu");
        Enter(game, "GasStation");

        Assert.Equal([false, true, false, true, true, true], Switches());
        Assert.False(Lighting.IsSunShining);
        Post("LightOn");
        Assert.True(Lighting.IsSunShining);
    }

    [Fact]
    public void Numbers_are_read_the_same_in_every_culture_and_bad_ones_change_nothing()
    {
        using var game = Start("llvmpipe");
        // With a comma as decimal separator, "2.5" must still be read as 2.5.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        Post("BloomIntensity", "2.5");
        Post("ChromaticIntensity", "0.25");
        Post("DofAperture", "1.4");
        // A number is not accepted as the name of an option.
        Assert.False(GraphicsOptions.Remember("2", ["8"]));
        // NaN is reported with the option's name, and the aperture stays at 1.4.
        Post("DofAperture", "NaN");
        Assert.Contains("DofAperture", game.Log.TakeError());
        Assert.Equal(
            (2.5f, 0.25f, 1.4f),
            (Profile.Bloom.Intensity, Profile.ChromaticAberration.Intensity, Profile.DepthOfField.Aperture));

        // The range stays 0.1 wide around the value plus one: 0 gives 0.9 to 1, with 1 as its
        // upper end, and 2 gives 3 to 3.1, with 3 as its lower end.
        foreach (var (value, least, most) in ((string, float, float)[])[("0", 0.9f, 1), ("2", 3, 3.1f)])
        {
            Post("ExposureIntensity", value);
            Assert.Equal((least, most), (Profile.AutoExposure.MinLuminance, Profile.AutoExposure.MaxLuminance));
        }

        var start = Lighting.ToSun;
        Post("LightRotation", "0.5", "0");
        // The rotation counts from the scene's own sun and does not add up: 0.25 after 0.5 raises
        // it by 30 degrees, as 0.25 alone would. Zero therefore brings back the start exactly.
        Post("LightRotation", "0.25", "0");
        Assert.Equal(float.SinPi((Lighting.SunElevation + 30) / 180), Lighting.ToSun.Y, tolerance: 1e-4f);
        Post("LightRotation", "0", "0");
        Assert.Equal(start, Lighting.ToSun);
    }

    [Fact]
    public void All_that_a_template_could_draw_is_rehearsed_once()
    {
        using var game = new HeadlessGame(BuiltContent.Host);
        var rehearsal = new Rehearsal();
        var impact = BuiltInAssets.Require<Template>("effects/Weapon_A").Root.Require<Renderer>();

        Assert.Contains(rehearsal.Take(), item => item.Material == impact.Material);
        // The first call handed out what there was, so a second has nothing left.
        Assert.Empty(rehearsal.Take());
    }

    private static HeadlessGame Start(string chip)
    {
        var device = new DeviceInfo { GraphicsChipName = chip, ProcessorCount = 8 };
        var game = new HeadlessGame(host => BuiltContent.Host(host) with { Device = device });
        Enter(game, "Menu");
        return game;
    }

    private static void Enter(HeadlessGame game, string scene)
    {
        Scenes.Load(scene);
        // A load does not finish at once, so frames run until the scene is current and has a
        // camera.
        game.Until(() => Scenes.CurrentName == scene && Camera.Main is not null);
        game.Frames(2);
        EventManager.GetInstance().Update();
    }

    private static void Post(string name, params string[] parameters) =>
        EventManager.GetInstance().PostEvent(null, UIEventType.UserEvent, name, parameters);

    /// <summary>
    /// The order is that of the expected arrays: anti-aliasing, colour grading, bloom, chromatic
    /// aberration, depth of field, exposure.
    /// </summary>
    private static bool[] Switches() =>
    [
        Layer.AntiAliasing == AntiAliasing.FastApproximate, Profile.ColorGrading.Active, Profile.Bloom.Active,
        Profile.ChromaticAberration.Active, Profile.DepthOfField.Active, Profile.AutoExposure.Active,
    ];
}
