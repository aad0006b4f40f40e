using Nexo;

namespace ZarnShooter.ContentBuilder.Art;

/// <summary>
/// The survivor in each of its outfits. No zombie has such a jacket: it is bright even in the shade, and of a colour
/// that neither the sand nor the amber horizon has. Each outfit has a likeness from afar ("survivor_far") and one from
/// farthest away ("survivor_farthest"). They share a skeleton, so only the first has clips.
/// </summary>
internal sealed class Survivors : ModelRecipe
{
    private static readonly Color stripes = Color.White.Shining(0.6f);

    protected override IEnumerable<Model> Models
    {
        get
        {
            var (plain, pink) = (Clothes("#f0b890", "#5a3a22", "#14c8ff", "#ffe01f"),
                Clothes("#bd865c", "#201a18", "#ff2f9a", "#ffffff"));
            var first = Build("survivor", plain);
            new SurvivorClips(first).Animate();
            return
            [
                first.Model, Build("survivor_pink", pink).Model, Build("survivor_far", plain, Likeness.Far).Model,
                Build("survivor_pink_far", pink, Likeness.Far).Model,
                Build("survivor_farthest", plain, Likeness.Farthest).Model,
                Build("survivor_pink_farthest", pink, Likeness.Farthest).Model,
            ];
        }
    }

    private static Outfit Clothes(string skin, string hair, string jacket, string cap) => new(
        Color.FromHex(skin).Shining(0.25f),
        Color.FromHex(hair),
        Color.FromHex(jacket).Shining(0.5f),
        Color.FromHex("#e4ecff").Shining(0.35f),
        Palette.Red)
    {
        Cap = Color.FromHex(cap).Shining(0.3f),
    };

    private static Figure Build(string name, Outfit outfit, Likeness likeness = Likeness.Near)
    {
        var figure = new Figure(name, likeness);
        var (body, head) = (new Body(figure, outfit), new Head(figure, outfit));
        body.Draw();
        head.Draw();
        Jacket(body.Trunk, outfit, likeness);
        Face(head, outfit);
        return figure;
    }

    private static void Jacket(Pen trunk, Outfit outfit, Likeness likeness)
    {
        var isFarthest = likeness == Likeness.Farthest;
        trunk.Paint(stripes).Without(Sides.Ends).Loft(
            trunk.Paint(stripes).Section(Outline.Rectangle(0.376f, 0.258f, 0.071f), 1.24f),
            trunk.Section(Outline.Rectangle(0.393f, 0.258f, 0.071f), 1.3f));
        Body.Patch(trunk.Paint(Palette.Charcoal), 2, [
            .. ((float[])[0.95f, 1.07f, 1.22f, 1.4f, 1.475f]).Select(y => (y, -0.007f, 0.007f)),
        ]);
        trunk.Paint(outfit.Shirt).Without(Sides.Bottom)
            .Lathe(isFarthest ? 4 : 6, (0.1f, 1.48f), (0.088f, 1.55f), (0.04f, 1.52f));

        // Farthest away, the pack's top and bottom edges are sharp, and its corners still cut.
        var pack = trunk.Paint(outfit.Cap ?? Palette.Red);
        var bag = pack.At(0, 1.13f, -0.18f);
        if (isFarthest)
        {
            bag.Loft(
                bag.Section(Outline.Rectangle(0.26f, 0.14f, 0.03f), 0),
                bag.Section(Outline.Rectangle(0.26f * 0.88f, 0.14f * 0.88f, 0.03f), 0.31f));
        }
        else
        {
            bag.Box(0.26f, 0.31f, 0.14f, chamfer: 0.03f, taper: 0.88f);
        }

        foreach (var side in pack.LeftAndRight())
        {
            Body.Patch(side, 2, (1.22f, 0.075f, 0.11f), (1.4f, 0.08f, 0.12f), (1.475f, 0.085f, 0.125f));
        }
    }

    private static void Face(Head head, Outfit outfit)
    {
        foreach (var side in head.Face().LeftAndRight())
        {
            var eye = side.At(0.034f, 0.122f, 0);
            eye.Paint(Color.White).Decal(Outline.Ellipse(0.019f, 0.014f, 6));
            eye.At(-0.002f, 0, 0.002f).Paint(Palette.Charcoal).Decal(0.015f, 0.02f);
            eye.Up(0.027f).Turn(z: -14).Paint(outfit.Hair ?? Palette.Charcoal).Decal(0.042f, 0.009f);
        }

        head.Face().Up(Head.Mouth + 0.003f).Paint(Palette.Rust).Decal(0.05f, 0.007f);
    }
}
