/*
 * Builds the shop as one lofted shell with everything else set against its outside. Draw starts in
 * the middle of the floor, has Walls make the shell, and places pavement, windows, awning,
 * machines and name board from a shared pen at the foot of the front wall. Roof gear and the back
 * and side doors follow. Windows and signs are decals slightly in front of a surface, since no
 * openings are cut in the walls.
 */
namespace ZarnShooter.ContentBuilder.Art;

/// <summary>The station's shop, with its pavement. Its rooms are only pictures in the lit windows.</summary>
internal sealed class Shop : ModelRecipe
{
    private const float Width = 14;
    private const float Depth = 7;
    private const float Height = 3.9f;
    private const float Kerb = 0.12f;
    private const float Pavement = 2;

    protected override IEnumerable<Model> Models => [Model.Of("shop", Draw)];

    private static void Draw(Pen pen)
    {
        Walls(pen);
        var front = pen.At(0, 0, Depth / 2);
        // Shifted by half its depth, the pavement starts at the wall, so its back face is left
        // out. Glazing and Machines are raised by Kerb to stand on it.
        front.At(0, 0, Pavement / 2).Paint(Palette.Concrete).Without(Sides.Bottom | Sides.Back)
            .Box(Width, Kerb, Pavement);
        Glazing(front.At(0, Kerb, 0.03f));
        Awning(front.Up(3));
        Machines(front.Up(Kerb));

        var board = front.At(0, Height - 0.2f, 0);
        board.Paint(Palette.Charcoal).Box(9.4f, 1.5f, 0.4f, chamfer: 0.08f);
        board.At(0, 0.75f, 0.22f).Sign(lit: true).Decal(9.1f, 1.3f, Signs.ShopName);

        var roof = pen.Up(Height).Paint(Palette.Steel).Without(Sides.Bottom);
        roof.At(-4.8f, 0, -1).Material(Materials.Ribbed).Box(2, 1.1f, 1.5f);
        // Pairs of radius and height: the pipe widens from 0.18 to 0.4 at the same height, which
        // gives the cowl a flat underside, and closes in a point at 1.5.
        roof.At(5.6f, 0, -1.5f).Lathe(6, (0.18f, 0), (0.18f, 1.2f), (0.4f, 1.2f), (0, 1.5f));

        Door(pen.At(3, 0, -Depth / 2).Turn(y: 180));
        // The turn makes Z point out of the side wall, as Door and the emblem need.
        foreach (var side in pen.LeftAndRight().Select(half => half.At(Width / 2, 0, 0).Turn(y: 90)))
        {
            Door(side.At(1.9f, 0, 0));
            side.At(-1.2f, 2.3f, 0.02f).Sign().Decal(Outline.Circle(0.95f, 12), Signs.Emblem);
        }
    }

    private static void Walls(Pen pen)
    {
        var plaster = pen.Paint(Palette.Rising(Palette.Sand, Palette.Cream, Height));
        var trim = pen.Paint(Palette.Red);
        pen.Without(Sides.Bottom).Loft(
            Course(pen.Paint(Palette.Teal), 0),
            Course(plaster, 0.85f),
            Course(trim, Height - 0.35f),
            Course(trim, Height - 0.3f, 0.12f),
            Course(pen.Paint(Palette.Concrete), Height, 0.12f));

        // The ledge stands out on both sides, so 0.12 makes the course 14.24 by 7.24.
        static Ring Course(Pen pen, float y, float proud = 0) =>
            pen.Section(Outline.Rectangle(Width + (2 * proud), Depth + (2 * proud)), y);
    }

    private static void Glazing(Pen pen)
    {
        pen.Up(1.25f).Sign(lit: true).Decal(2, 2.5f, Signs.ShopDoor);
        foreach (var (index, side) in pen.LeftAndRight().Index())
        {
            var sill = side.At(3.1f, 0.65f, 0);
            sill.Paint(Palette.Cream).Without(Sides.Back).Box(3.7f, 0.08f, 0.2f);
            // The picture's lower edge is 1 - 0.925 = 0.075 above the sill's base, just under the
            // sill's top at 0.08, so no gap shows between them.
            sill.Up(1).Sign(lit: true).Decal(3.5f, 1.85f, index == 0 ? Signs.Groceries : Signs.Coolers);
        }

        pen.At(5.95f, 2.25f, 0).Turn(z: 4).Sign().Decal(1.8f, 0.6f, Signs.Shelter);
    }

    private static void Awning(Pen pen)
    {
        const int Stripes = 13;
        const float Stripe = 0.8f;
        var profile = Outline.Of((0, 0.4f), (1.1f, 0), (1.1f, -0.18f), (0, -0.1f));
        // Fourteen rings bound the 13 stripes, from -5.2 to 5.2. The turn stands the profile
        // upright, with its first number as the distance from the wall and its second as the
        // height.
        pen.Loft([.. Enumerable.Range(0, Stripes + 1).Select(i => pen
            .Paint(i % 2 == 0 ? Palette.Teal : Palette.Cream)
            .At(Stripe * (i - (Stripes / 2f)), 0, 0).Turn(x: -90, y: -90).Ring(profile))]);
    }

    private static void Machines(Pen pen)
    {
        // Half the depth of 0.8 as the offset puts the chest's back against the wall. Its sign at
        // 0.41 is 0.01 in front of the face, and the soda machine is placed alike.
        var chest = pen.At(5.95f, 0, 0.4f);
        chest.Paint(Palette.CoolLight.Shaded(0.9f)).Without(Sides.Bottom).Box(1.7f, 1.15f, 0.8f, chamfer: 0.05f);
        chest.At(0, 0.62f, 0.41f).Sign().Decal(1.5f, 0.75f, Signs.Ice);

        var soda = pen.At(-6, 0, 0.4f);
        soda.Paint(Palette.Teal).Without(Sides.Bottom).Box(1.05f, 1.95f, 0.8f, chamfer: 0.04f);
        soda.At(0, 0.98f, 0.41f).Sign(lit: true).Decal(0.9f, 1.8f, Signs.SodaMachine);
    }

    /// <summary>
    /// Takes a pen on the ground at the wall, with Z pointing outwards. The door is centred on the
    /// wall's plane, so half its thickness, 0.05, stands out, and the handle is set at that face.
    /// </summary>
    private static void Door(Pen wall)
    {
        var flat = wall.Without(Sides.Bottom | Sides.Back);
        flat.Paint(Palette.Rising(Palette.Rust, Palette.Red, 1.5f)).Box(1.1f, 2.2f, 0.1f);
        flat.At(0.4f, 1, 0.05f).Paint(Palette.Steel).Box(0.06f, 0.2f, 0.08f);
        wall.Up(2.45f).Glow(Palette.Amber).Without(Sides.Back).Box(0.3f, 0.14f, 0.3f);
    }
}
