/*
 * Builds twelve models: four outfits, each in a near, a far and a farthest likeness. Models makes
 * the plain near zombie first and animates it, then derives the other outfits and builds the rest
 * through the same Build. That draws the body and head, then adds the wounds to the trunk and the
 * features to the face. The parts of the mouth are divided between head and jaw, so that the clips
 * can open it.
 */
using Nexo;

namespace ZarnShooter.ContentBuilder.Art;

/// <summary>
/// The zombie in each of its outfits, all drab, and each outfit's likenesses from afar ("zombie_far") and from
/// farthest away ("zombie_farthest"). They share a skeleton, so only the first has clips.
/// </summary>
internal sealed class Zombies : ModelRecipe
{
    private static readonly Color blood = Color.FromHex("#5e1a1c");
    private static readonly Color bone = Color.FromHex("#ddd3ae");
    private static readonly Color eyes = Color.FromHex("#fff05a");

    protected override IEnumerable<Model> Models
    {
        get
        {
            // The other outfits start from the same Rags defaults and replace only what their
            // "with" names, so a change to the defaults reaches every outfit that does not
            // override it.
            var plain = Rags("#9cc878", "#33302c", "#5a7896", "#4d4238");
            var first = Build("zombie", plain);
            new ZombieClips(first).Animate();
            var clerk = Rags("#98c496", "#4a3a2c", "#b3ae9c", "#3a3d4c") with { Cuffs = (1.02f, 1.26f), Hair = null };
            var trucker = Rags("#aec87c", "#2c2826", "#8a4640", "#44546c") with
            {
                Cuffs = (1.27f, 1.24f),
                Hems = (0.2f, 0.62f),
                Cap = Color.FromHex("#4c5648"),
            };
            var farmer = Rags("#8cc09c", "#8f8c84", "#74628a", "#5c5640") with { Hems = (0.66f, 0.34f) };
            (string Name, Outfit Outfit)[] looks =
                [("zombie", plain), ("zombie_clerk", clerk), ("zombie_trucker", trucker), ("zombie_farmer", farmer)];
            // The first look is already built and animated as first.Model, so the near likenesses
            // skip it with [1..]. Building it again would give a second "zombie", without clips.
            return
            [
                first.Model, .. looks[1..].Select(look => Build(look.Name, look.Outfit).Model),
                .. looks.Select(look => Build(look.Name + "_far", look.Outfit, Likeness.Far).Model),
                .. looks.Select(look => Build(look.Name + "_farthest", look.Outfit, Likeness.Farthest).Model),
            ];
        }
    }

    // A little light of their own keeps them from melting into the asphalt when the sun is behind them.
    private static Color Pale(string color) => Color.FromHex(color).Shining(0.16f);

    /// <summary>
    /// Skin, shirt and trousers go through Pale and get its faint light; hair and the last colour
    /// do not.
    /// </summary>
    private static Outfit Rags(string skin, string hair, string shirt, string trousers) =>
        new(Pale(skin), Color.FromHex(hair), Pale(shirt), Pale(trousers), Palette.Charcoal)
        {
            Cuffs = (1.27f, 1.03f),
            Hems = (0.22f, 0.38f),
            Tatters = 0.07f,
            Grime = 0.16f,
            Flesh = 0.92f,
            Hands = 1.25f,
        };

    private static Figure Build(string name, Outfit outfit, Likeness likeness = Likeness.Near)
    {
        var figure = new Figure(name, likeness);
        var (body, head) = (new Body(figure, outfit), new Head(figure, outfit));
        body.Draw();
        head.Draw();
        Wounds(body.Trunk, outfit);
        Face(head, figure, outfit);
        return figure;
    }

    private static void Wounds(Pen trunk, Outfit outfit)
    {
        var (skin, gore) = (trunk.Paint(outfit.Skin.Shaded(0.85f)), trunk.Paint(blood));
        // Each row is a height and the two edges of the patch there. Equal edges, as in (1.24, 0,
        // 0), bring it to a point, which makes the cloth look torn.
        Body.Patch(skin, 1, (1.24f, 0, 0), (1.4f, -0.05f, 0.055f), (1.475f, -0.06f, 0.06f));
        Body.Patch(skin, 1, (0.97f, 0.01f, 0.03f), (1.07f, -0.04f, 0.085f), (1.14f, 0.05f, 0.05f));
        Body.Patch(gore, 2, (1.12f, -0.06f, -0.06f), (1.22f, -0.1f, -0.015f), (1.31f, -0.125f, -0.035f),
            (1.37f, -0.1f, -0.08f));
        // Half a turn puts the patch on the back. It also mirrors it, so a positive x here lies on
        // the model's negative side.
        Body.Patch(gore.Turn(y: 180), 1, (1.1f, 0.02f, 0.02f), (1.22f, -0.05f, 0.07f), (1.33f, -0.08f, 0.05f),
            (1.4f, -0.03f, -0.01f));
        // Ribs, 0.035 apart, within the heights of the gore on both sides. Their layer number is
        // one above the gore's, 3 over 2 in front and 2 over 1 behind; keep that order if either
        // changes.
        foreach (var y in (float[])[1.225f, 1.26f, 1.295f])
        {
            Body.Patch(trunk.Paint(bone), 3, (y, -0.1f, -0.04f), (y + 0.014f, -0.108f, -0.034f));
            Body.Patch(trunk.Paint(bone).Turn(y: 180), 2, (y, -0.018f, 0.018f), (y + 0.02f, -0.025f, 0.025f));
        }
    }

    private static void Face(Head head, Figure figure, Outfit outfit)
    {
        foreach (var side in head.Face().LeftAndRight())
        {
            side.Paint(outfit.Skin.Shaded(0.2f)).Decal(Outline.Of(
                (0.008f, 0.13f), (0.06f, 0.156f), (0.06f, 0.106f), (0.04f, 0.09f), (0.014f, 0.102f)));
            // The eye is smaller than the dark socket, 0.016 to 0.054 across against 0.008 to
            // 0.06, which leaves a rim. It stands 0.002 in front so that the two surfaces do not
            // coincide and flicker.
            side.At(0, 0, 0.002f).Paint(eyes.Shining(1))
                .Decal(Outline.Of((0.016f, 0.126f), (0.054f, 0.14f), (0.051f, 0.114f), (0.024f, 0.109f)));
            // Farthest away, the brow's ledge is too small to see, but not the shade that it casts.
            var brow = outfit.Skin.Shaded(0.7f);
            if (figure.Likeness == Likeness.Farthest)
            {
                // Being flat, the brow needs 0.004 to clear the eye at 0.002. The box below starts
                // level with the eye but is 0.022 deep.
                side.At(0.035f, 0.142f, 0.004f).Turn(z: 20).Paint(brow).Decal(0.066f, 0.016f);
            }
            else
            {
                side.At(0.035f, 0.142f, 0.002f).Turn(z: 20).Paint(brow).Without(Sides.Back).Box(0.066f, 0.016f, 0.022f);
            }
        }

        head.Face().Paint(blood).Decal(Outline.Of((-0.06f, 0.1f), (-0.046f, 0.088f), (-0.05f, 0.052f)));
        head.Face().Up(Head.Mouth).Paint(blood)
            .Decal(Outline.Of((-0.046f, 0), (-0.03f, 0.016f), (0.034f, 0.02f), (0.046f, 0)));
        var teeth = head.Face(2).Up(Head.Mouth).Paint(bone.Shining(0.15f));
        foreach (var x in (float[])[-0.032f, -0.011f, 0.011f, 0.031f])
        {
            teeth.At(x, 0, 0).Decal(Outline.Of((-0.009f, 0.008f), (0.009f, 0.008f), (0.002f, -0.014f)));
        }

        foreach (var x in (float[])[-0.026f, 0.002f, 0.028f])
        {
            // The lower teeth follow the jaw while the upper ones stay with the head, so they part
            // when a clip turns the jaw. Their places lie between those of the upper teeth, so the
            // points interlock when it shuts.
            teeth.Bind(figure.Jaw).At(x, 0, 0).Decal(Outline.Of((-0.009f, -0.003f), (0.009f, -0.003f), (0, 0.014f)));
        }

        // The blood below the mouth line is bound to the jaw too, and the blood above it is not,
        // so the stain splits as the mouth opens.
        head.Face().Bind(figure.Jaw).Up(Head.Mouth).Paint(blood)
            .Decal(Outline.Of((-0.04f, 0), (0.042f, 0), (0.018f, -0.045f), (0.004f, -0.016f), (-0.02f, -0.026f)));
    }
}
