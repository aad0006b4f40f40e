using Nexo;

namespace ZarnShooter.ContentBuilder.Art;

/// <summary>A lamp for a picture. It casts no shadow.</summary>
internal readonly record struct StillLamp(Vector3 Place, Vector3 Light, float Range);

/// <summary>The light of a picture: a sun, what the sky adds, and lamps. Amounts are linear.</summary>
internal sealed record StillLight(Vector3 ToSun, Vector3 Sun, Vector3 Ambient)
{
    // What a surface that faces the ground gets of the ambient light.
    private const float Underside = 0.45f;
    private const float RimStrength = 1.6f;

    /// <summary>Null leaves the background clear.</summary>
    public StillSky? Sky { get; init; }

    public StillLamp[] Lamps { get; init; } = [];

    public static Vector3 Of(string color, float intensity) => Color.FromHex(color).ToLinear().AsVector3() * intensity;

    /// <param name="heading">Degrees from +Z towards +X.</param>
    public static Vector3 From(float heading, float elevation) =>
        Rotations.FromEuler(-elevation, heading, 0).Turn(Vector3.UnitZ);

    public Vector3 On(Vector3 point, Vector3 normal, Vector3 view, bool sunlit)
    {
        var sum = Ambient * float.Lerp(Underside, 1, (normal.Y + 1) / 2);
        var facing = Vector3.Dot(normal, ToSun);
        if (sunlit && facing > 0)
        {
            // Against the light, outlines catch it: that parts a figure from what lies behind it.
            var grazing = 1 - Math.Abs(Vector3.Dot(normal, view));
            var rim = RimStrength * grazing * grazing * Math.Max(0, Vector3.Dot(view, ToSun)) * MathF.Sqrt(facing);
            sum += Sun * (facing + rim);
        }

        foreach (var lamp in Lamps)
        {
            var toLamp = lamp.Place - point;
            var fade = Math.Max(0, 1 - (toLamp.LengthSquared() / (lamp.Range * lamp.Range)));
            sum += lamp.Light * fade * fade * Math.Max(0, Vector3.Dot(normal, Vector3.Normalize(toLamp)));
        }

        return sum;
    }
}
