using Nexo;

namespace ZarnShooter.ContentBuilder.Art;

/// <summary>A needle of light with its tip at the origin. It is drawn additively, so it fades by darkening.</summary>
internal sealed class Tracer : ModelRecipe
{
    private const float Length = 5;

    protected override IEnumerable<Model> Models => [Model.Of("tracer", Needle)];

    private static void Needle(Pen pen)
    {
        var light = pen.Material("materials/effects/Tracer").Turn(x: 90);
        foreach (var (radius, color) in new[] { (0.012f, "#fff0c0"), (0.032f, "#90480c") })
        {
            light.Paint(point => Color.Lerp(Color.FromHex(color), Color.Black, point.Length() / Length))
                .Lathe(5, (0, -Length), (radius, -0.3f), (0, 0));
        }
    }
}
