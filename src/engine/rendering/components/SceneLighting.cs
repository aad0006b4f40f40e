namespace Nexo.Rendering;

/// <summary>
/// A scene's sun, ambient light, sky and fog. The one enabled last counts; with none, surfaces show their plain
/// colours. The defaults are a desert dusk.
/// </summary>
public sealed class SceneLighting : Component
{
    /// <summary>Where the sun stands: degrees from +Z towards +X.</summary>
    [Saved] public float SunHeading { get; set; } = -60;

    /// <summary>Degrees above the horizon.</summary>
    [Saved] public float SunElevation { get; set; } = 11;

    [Saved] public Color SunColor { get; set; } = Color.FromHex("#ffb070");

    [Saved] public float SunIntensity { get; set; } = 1.5f;

    /// <summary>The light on a shaded surface that faces up.</summary>
    [Saved] public Color SkyAmbient { get; set; } = Color.FromHex("#8580b8");

    /// <summary>The light on a shaded surface that faces down.</summary>
    [Saved] public Color GroundAmbient { get; set; } = Color.FromHex("#6b4f55");

    [Saved] public Color Zenith { get; set; } = Color.FromHex("#211c4d");

    /// <summary>The band of sky between the zenith and the horizon.</summary>
    [Saved] public Color MidSky { get; set; } = Color.FromHex("#7a4585");

    /// <summary>The horizon under the sun. Fog takes the colour of the horizon behind it.</summary>
    [Saved] public Color Horizon { get; set; } = Color.FromHex("#ffa24d");

    /// <summary>The horizon opposite the sun.</summary>
    [Saved] public Color FarHorizon { get; set; } = Color.FromHex("#b8687e");

    /// <summary>The distance at which fog begins.</summary>
    [Saved] public float FogStart { get; set; } = 15;

    /// <summary>The distance at which the ground is lost in the horizon. Tall things stand out for longer.</summary>
    [Saved] public float FogEnd { get; set; } = 320;

    /// <summary>The direction in which the sun is seen.</summary>
    public Vector3 ToSun => Rotations.FromEuler(-SunElevation, SunHeading, 0).Turn(Vector3.UnitZ);

    protected override void OnEnable() => Stage.Current.Lightings.Add(this);

    protected override void OnDisable() => Stage.Current.Lightings.Remove(this);
}
