namespace Nexo.Rendering;

/// <summary>
/// A scene's sun, ambient light, sky and fog. The one enabled last counts; with none, surfaces show their plain
/// colours. The defaults are a desert dusk. On an offscreen camera's object it lights that camera's picture alone.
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

    /// <summary>An object whose rotation turns the sun from its place, and which puts it out when inactive.</summary>
    [Saved] public Transform? Sun { get; set; }

    /// <summary>Tints the sky and all the light that comes from it while the sun is out.</summary>
    [Saved] public Color Night { get; set; } = Color.FromHex("#8c9cc8");

    /// <summary>A level's baked light, with the sun shining and with it out. It replaces the ambient light.</summary>
    public (BakedLight Day, BakedLight Night)? Bakes { get; set; }

    public BakedLight? Baked => IsSunShining ? Bakes?.Day : Bakes?.Night;

    public bool IsSunShining => Sun is not { Owner.Active: false };

    /// <summary>What the sky, the fog and the ambient light are multiplied by.</summary>
    public Color Daylight => IsSunShining ? Color.White : Night;

    /// <summary>The direction in which the sun is seen.</summary>
    public Vector3 ToSun =>
        (Rotations.FromEuler(-SunElevation, SunHeading, 0) * (Sun?.LocalRotation ?? Quaternion.Identity))
        .Turn(Vector3.UnitZ);

    protected override void OnEnable()
    {
        if (Owner.Get<Camera>() is not { Offscreen: true })
        {
            Stage.Current.Lightings.Add(this);
        }
    }

    protected override void OnDisable() => Stage.Current.Lightings.Remove(this);
}
