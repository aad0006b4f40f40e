using Nexo;

namespace ZarnShooter.ContentBuilder.Art;

/// <summary>What grows and lies in the desert. A seed gives each its own shape.</summary>
internal sealed class Desert : ModelRecipe
{
    protected override IEnumerable<Model> Models =>
    [
        Model.Of("cactus", pen => Cactus(pen, seed: 1)),
        Model.Of("rocks", pen => Rocks(pen, seed: 1)),
        Model.Of("outcrop", pen => Outcrop(pen, seed: 4)),
    ];

    public static void Cactus(Pen pen, int seed)
    {
        var skin = pen.Paint(Palette.Rising(Palette.Cactus.Shaded(0.7f), Palette.Cactus.Shaded(1.15f), 3))
            .Without(Sides.Bottom);
        Limb(skin, 0.24f, new(0, -0.1f, 0), new(0.02f, 1.6f, 0), new(0, 3.1f, 0));
        foreach (var (index, side) in skin.LeftAndRight().Index())
        {
            var arm = side.Up(0.9f + (0.5f * index) + (0.3f * Noise.Share(Vector3.One * index, seed)));
            Limb(arm, 0.16f, Vector3.Zero, new(0.48f, 0.03f, 0), new(0.7f, 0.28f, 0), new(0.73f, 1, 0));
        }
    }

    public static void Rocks(Pen pen, int seed)
    {
        var stone = pen.Paint(Palette.Rising(Palette.Sandstone.Shaded(0.8f), Palette.Clay.Shaded(1.1f), 0.8f))
            .Mottled(0.12f);
        stone.Rock(1.6f, 1.05f, 1.3f, seed, sides: 7);
        stone.At(0.95f, 0, 0.35f).Turn(y: 40).Rock(0.85f, 0.55f, 0.7f, seed + 1);
        stone.At(-0.75f, 0, 0.7f).Rock(0.42f, 0.26f, 0.36f, seed + 2, sides: 5);
    }

    /// <summary>A block of banded sandstone with steep sides and a flat top.</summary>
    public static void Crag(Pen pen, float width, float height, float depth, int seed)
    {
        var rock = pen.Scale(width, height, depth).Rough(new Vector3(0.05f, 0.06f, 0.05f), seed).Mottled(0.13f);
        rock.Without(Sides.Bottom).Loft(
            Stratum(rock.Paint(Palette.Sandstone.Shaded(0.9f)), 0.52f, -0.1f),
            Stratum(rock.Paint(Palette.Clay), 0.5f, 0.45f),
            Stratum(rock.Paint(Palette.Clay.Shaded(1.12f)), 0.45f, 0.82f),
            Stratum(rock.Paint(Palette.Sand.Shaded(0.92f)), 0.3f, 1));

        static Ring Stratum(Pen pen, float radius, float y) => pen.Section(Outline.Circle(radius, 6), y);
    }

    /// <summary>Crags that are tall and wide enough to hide a man.</summary>
    public static void Outcrop(Pen pen, int seed)
    {
        Crag(pen, 5.2f, 3.7f, 3.2f, seed);
        Crag(pen.At(2.2f, 0, -0.3f).Turn(y: 25), 3.2f, 2.5f, 2.8f, seed + 1);
        Crag(pen.At(-2.2f, 0, -0.2f).Turn(y: -20), 2.8f, 2.2f, 2.6f, seed + 2);
    }

    /// <summary>A rosette of stiff leaves, open enough that nobody takes it for cover.</summary>
    public static void Yucca(Pen pen, int seed)
    {
        const int Leaves = 9;
        var shape = Outline.Of((0.07f, 0), (0, 0.75f), (-0.07f, 0));
        var green = pen.Paint(Palette.Rising(Palette.Cactus.Shaded(0.7f), Palette.Straw, 0.9f));
        foreach (var (index, leaf) in green.Turn(y: 37 * seed).Around(Leaves).Index())
        {
            var blade = leaf.Turn(x: 12 + (24 * (index % 3)));
            Array.ForEach(blade.FrontAndBack(), side => side.Decal(shape));
        }
    }

    /// <summary>A tuft of dry grass.</summary>
    public static void Tuft(Pen pen, int seed, int blades = 6)
    {
        var straw = pen.Paint(Palette.Rising(Palette.OldWood, Palette.Straw, 0.25f)).Without(Sides.Bottom);
        foreach (var (index, blade) in straw.Around(blades).Index())
        {
            var chance = Noise.Share(Vector3.One * index, seed);
            blade.At(0, 0, 0.03f).Turn(x: 8 + (35 * chance)).Cone(0.022f, 0.48f - (0.2f * chance), sides: 3);
        }
    }

    /// <summary>A table mountain for the horizon: a slope of scree under banded cliffs.</summary>
    public static void Mesa(Pen pen, float width, float height, int seed)
    {
        var rock = pen.Scale(width, height, width * 0.6f).Rough(new Vector3(0.035f, 0.02f, 0.035f), seed).Mottled(0.1f);
        rock.Without(Sides.Bottom).Loft(
            Layer(Palette.Clay, 0.85f, -0.05f),
            Layer(Palette.Sandstone, 0.5f, 0.42f),
            Layer(Palette.Clay, 0.46f, 0.7f),
            Layer(Palette.Sandstone, 0.45f, 0.8f),
            Layer(Palette.Clay, 0.41f, 1));

        Ring Layer(Color color, float radius, float y) => rock.Paint(color).Section(Outline.Circle(radius, 9), y);
    }

    /// <summary>Sand out to the horizon: level in a wide lane along Z, and rolling to either side.</summary>
    public static void Ground(Pen pen)
    {
        const int Cells = 36;
        const float Reach = 320;
        const float Level = 45;
        pen.Paint(point => Color.Lerp(Palette.Clay, Palette.Sand, 0.35f + (0.65f * Noise.Hills(point, 6, 1))))
            .Mottled(0.05f)
            .Grid(Cells, Cells, (column, row) =>
            {
                // Cells grow with distance, so the triangles are where the eye is.
                var share = (new Vector3(column, Cells / 2, row) * 2 / Cells) - Vector3.One;
                var point = Reach * share * ((0.9f * share * share) + new Vector3(0.1f));
                var rise = float.Clamp((MathF.Abs(point.X) - Level) / Level, 0, 1);
                return point with { Y = 2.5f * rise * Noise.Hills(point, 28, 2) };
            });
    }

    /// <summary>A ribbed stem with a rounded tip.</summary>
    private static void Limb(Pen pen, float radius, params Vector3[] path)
    {
        Vector3[] tipped = [.. path, path[^1] + (0.6f * radius * Vector3.UnitY), path[^1] + (radius * Vector3.UnitY)];
        float[] widths = [.. path.Select(_ => radius), 0.75f * radius, 0.2f * radius];
        pen.Tube(tipped, i => Outline.Star(widths[i], 0.76f * widths[i], 4));
    }
}
