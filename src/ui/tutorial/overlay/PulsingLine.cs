using Nexo;
using Nexo.Rendering;
using Nexo.UI;

namespace ZarnShooter.UI;

/// <summary>
/// Shades the line on its object, as a canvas has no shaders: it beats between the material's emission and white by
/// the material's clock, and is multiplied by the material's colour.
/// </summary>
internal sealed class PulsingLine : Component
{
    // A whole number, so that the clock wraps between two beats.
    private const float BeatsPerSecond = 1;

    public Material Material { get; set; } = new();

    protected override void OnLateFrame()
    {
        var beats = Material.TimeUnscale * TimeUnscaleMaterial.SecondsPerUnit * BeatsPerSecond;
        var whiteness = (1 - MathF.Cos(beats * MathF.Tau)) / 2;
        Owner.Get<Polyline>()?.Color = Nexo.Color.Lerp(Material.Emission, Nexo.Color.White, whiteness) * Material.Color;
    }
}
