using Nexo;

namespace ZarnShooter.ContentBuilder.Art;

/// <summary>What the exhibits of scenes/ModelPreview stand on. The stage's top is at height 0.</summary>
internal sealed class PreviewStage : ModelRecipe
{
    private const int Round = 48;

    protected override IEnumerable<Model> Models => [Model.Of("preview_stage", Floor), Model.Of("plinth", Plinth)];

    private static void Floor(Pen pen)
    {
        Dais(pen, radius: 3.3f, height: 0.2f, Color.FromHex("#716c80"));
        pen.Up(-0.32f).Paint(Palette.Charcoal).Smooth().Cylinder(3.55f, 0.12f, Round);
    }

    private static void Plinth(Pen pen) => Dais(pen.Up(0.7f), radius: 0.42f, height: 0.7f, Palette.Concrete);

    /// <summary>A drum with its top at the pen, and a band of light under its rim.</summary>
    private static void Dais(Pen pen, float radius, float height, Color top)
    {
        const float Slab = 0.04f;
        const float Band = 0.02f;
        pen.Up(-Slab).Paint(top).Smooth().Cylinder(radius, Slab, Round);
        pen.Up(-Slab - Band).Glow(Palette.Amber).Cylinder(radius - 0.005f, Band, Round);
        pen.Up(-height).Paint(Palette.Asphalt).Smooth().Cylinder(radius - 0.02f, height - Slab - Band, Round);
    }
}
