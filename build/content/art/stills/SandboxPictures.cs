/*
 * Renders one JPEG for each of three levels with a single fixed camera. Each level's root supplies
 * both the geometry and, through LightOf, the sun, sky and lamps, while the same cast is posed
 * again for each map. StillSet joins these and StillCamera traces them.
 */
using Nexo;
using Nexo.Rendering;

namespace ZarnShooter.ContentBuilder.Art;

/// <summary>The picture on each sandbox map's card: its level in its own light, from near the player's place.</summary>
internal sealed class SandboxPictures : Recipe
{
    private const float SunBoost = 1.1f;

    private static readonly Extra[] cast =
    [
        new("zombie_trucker", "Walk", 0.2f, 1.1f, 3.6f, 20), new("zombie", "Attack", 0.3f, -1.6f, 6, -15),
        new("zombie_farmer", "Walk", 0.6f, 0, 9),
    ];

    public override RecipeStage Stage => RecipeStage.Assembly;

    public override void Make(RecipeContext context)
    {
        var camera = new StillCamera(new(0, 1.3f, 3), new(-5, 0, 0), 48) { Vignette = 0.4f };
        foreach (var name in (string[])["Highway", "Depot", "Gulch"])
        {
            var level = context.Assets.Need<Template>($"levels/{name}").Root;
            var set = new StillSet(LightOf(level), [level, .. cast.Select(one => one.Pose(context.Assets, camera))]);
            context.Write($"pictures/sandbox/{name}.jpg", camera.Jpeg(set, 672, 560));
        }
    }

    private static StillLight LightOf(SceneObject level)
    {
        // Single throws unless the level holds exactly one SceneLighting, counting inactive ones,
        // so a level without a sun stops the build here.
        var sky = level.GetAllInTree<SceneLighting>(includeInactive: true).Single();
        var toSun = StillLight.From(sky.SunHeading, sky.SunElevation);
        var lamps = level.GetAllInTree<PointLight>(includeInactive: true)
            .Select(lamp => new StillLamp(lamp.Transform.Position, Amount(lamp.Color, lamp.Intensity), lamp.Range));
        return new StillLight(toSun, Amount(sky.SunColor, sky.SunIntensity * SunBoost), Amount(sky.SkyAmbient, 1))
        {
            Sky = new StillSky(toSun, sky.Horizon, sky.MidSky, sky.Zenith) { Disc = 0.045f },
            Lamps = [.. lamps],
        };
    }

    /// <summary>
    /// Colours turn linear before they are scaled, because StillLight adds sun, ambient and lamps
    /// together as linear amounts.
    /// </summary>
    private static Vector3 Amount(Color color, float intensity) => color.ToLinear().AsVector3() * intensity;
}
