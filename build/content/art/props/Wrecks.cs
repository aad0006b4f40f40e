/*
 * Builds three wrecked cars on one common body. `Shell` draws the body, its dark core and both
 * noses with the pen it is given, and returns that pen with the rusty paint. The callers put the
 * cabin, wheels and loose parts on the returned pen, so these share the tilt, sinking and scale
 * chosen before the call.
 */
using Nexo;
using static ZarnShooter.ContentBuilder.Art.VehicleParts;

namespace ZarnShooter.ContentBuilder.Art;

/// <summary>The cars that got no further.</summary>
internal sealed class Wrecks : ModelRecipe
{
    private const float Width = 1.85f;
    private const float HalfLength = 2.3f;
    /// <summary>
    /// Measured from the car's middle to one axle, so the axles are 2.84 apart. The arches and the
    /// wheels both use it and stay aligned.
    /// </summary>
    private const float Wheelbase = 1.42f;
    private const float Sill = 0.26f;
    private const float Waist = 0.95f;
    private const float WheelRadius = 0.37f;

    protected override IEnumerable<Model> Models =>
        [Model.Of("sedan", Sedan), Model.Of("pickup", Pickup), Model.Of("burnt_car", BurntCar)];

    /// <summary>Nose down on flat tyres, with its bonnet sprung.</summary>
    private static void Sedan(Pen pen)
    {
        var body = Shell(pen.Up(-0.05f).Turn(x: 2.5f, z: 2), Palette.Teal);
        Wheels(body);
        Cabin(body.At(0, Waist, -0.3f), new Vector2(1.75f, 2.6f), new Vector2(1.45f, 1.6f), 0.5f);
        body.At(0, Waist + 0.01f, 1.45f).Turn(x: -90).Paint(Palette.Charcoal).Decal(1.4f, 0.8f);
        // The pen goes to the bonnet's rear edge, turns, and only then moves forward by half the
        // panel's length, so the panel swings about that edge and not about its centre.
        body.At(0, Waist, 1.02f).Turn(x: -32).At(0, 0, 0.55f).Box(1.55f, 0.05f, 1.1f);
    }

    private static void Pickup(Pen pen)
    {
        var body = Shell(pen.Turn(z: -3).Scale(1.05f, 1.15f, 1.05f), Palette.Red);
        Wheels(body);
        Cabin(body.At(0, Waist, 0.35f), new Vector2(1.75f, 1.6f), new Vector2(1.5f, 1.1f), 0.55f);
        var bed = body.At(0, Waist, -1.35f);
        // The bed isn't hollow: a dark sheet just above the closed body stands for its floor, and
        // the side boards give it depth.
        bed.Up(0.01f).Turn(x: -90).Paint(Palette.Rust.Shaded(0.6f)).Decal(1.6f, 1.7f);
        foreach (var side in bed.Paint(Palette.Cream).Without(Sides.Bottom).LeftAndRight())
        {
            side.At(0.86f, 0, 0).Box(0.12f, 0.2f, 1.75f);
        }

        bed.At(0.2f, 0, 0).Turn(y: 20).Paint(Palette.Wood).Without(Sides.Bottom).Box(0.7f, 0.4f, 0.7f);
    }

    /// <summary>On its belly, with the roof pressed in.</summary>
    private static void BurntCar(Pen pen)
    {
        var body = Shell(pen.Up(-Sill + 0.02f).Turn(z: 2).Scale(1, 1.1f, 1), Palette.Charcoal.Shaded(1.5f));
        Cabin(
            body.At(0, Waist - 0.06f, -0.3f).Turn(z: 3).Paint(Palette.Rust).Mottled(0.3f),
            new Vector2(1.75f, 2.6f),
            new Vector2(1.5f, 1.7f),
            0.45f);
        // Drawn with the untilted pen, so that the loose tyre lies flat on the ground beside the
        // car.
        pen.At(1.45f, 0, 1.1f).Paint(Palette.Charcoal).Without(Sides.Bottom)
            .Lathe(8, (WheelRadius, 0), (WheelRadius, 0.2f), (0.2f, 0.22f), (0.17f, 0.06f));
    }

    /// <returns>A pen with the body's paint.</returns>
    private static Pen Shell(Pen pen, Color paint)
    {
        // Rust gives way to paint with height, and noise makes the border ragged. With a noise of
        // 0.5, a height of 0.2 gives 0 and is all rust, while 0.8 gives 1.2 - 0.3 = 0.9.
        var body = pen.Paint(point => Color.Lerp(
            Palette.Rust, paint, float.Clamp((1.5f * point.Y) - (0.6f * Noise.Share(point, 1)), 0, 1)));
        Body(
            body,
            Width,
            [
                (-HalfLength, 0.38f), .. Arch(-Wheelbase, Sill, 0.46f), .. Arch(Wheelbase, Sill, 0.46f),
                (HalfLength, 0.36f), (HalfLength, 0.84f), (1.9f, Waist), (0, Waist), (-2.15f, Waist),
                (-HalfLength, 0.84f),
            ]);
        // The arches cut through the body's whole width, so this core blocks the view from one
        // side to the other. At 1.35 wide it just fits between the wheels, and its missing ends
        // lie inside the body.
        pen.Up(Sill).Paint(Palette.Charcoal.Shaded(0.6f)).Without(Sides.Ends).Box(Width - 0.5f, 0.5f, 3.9f);
        Nose(pen.At(0, 0.35f, HalfLength), Width, Palette.Cream);
        Nose(pen.At(0, 0.35f, -HalfLength).Turn(y: 180), Width, Palette.Red);
        return body;
    }

    private static void Wheels(Pen pen)
    {
        foreach (var end in pen.FrontAndBack())
        {
            Axle(end.At(0, 0, Wheelbase), Width + 0.04f, WheelRadius);
        }
    }
}
