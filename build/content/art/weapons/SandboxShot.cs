namespace ZarnShooter.ContentBuilder.Art;

/// <summary>
/// What moves when the sandbox's gun fires, seen from the eye: the node that carries the weapon kicks, and a spent
/// case tumbles out to the right. At rest the case lies behind the eye.
/// </summary>
internal sealed class SandboxShot : ModelRecipe
{
    private const float Seconds = 0.2f;

    protected override IEnumerable<Model> Models => [Build()];

    private static Model Build()
    {
        var shot = new Model("sandbox_shot");
        var hand = shot.Add("Hand");
        var shell = shot.Add("Shell", -Vector3.UnitZ);
        shell.Pen.Paint(Palette.Amber).Smooth().Turn(x: 90).Cylinder(radius: 0.007f, height: 0.04f, sides: 6);
        shot.Animate("Eject", Seconds).Do((pose, time) =>
        {
            var kick = Ease.Through(time, (0, 0), (0.03f, 1), (0.14f, 0), (Seconds, 0));
            pose.Move(hand, z: -0.03f * kick).Turn(hand, x: -0.8f * kick);

            var flown = time / Seconds;
            var arc = new Vector3(0.18f + (0.5f * flown), -0.12f + (flown * (0.4f - (0.3f * flown))), 0.48f);
            Placement.At(arc with { Z = arc.Z - (0.3f * flown) }).Turned(y: 300 * flown).Apply(pose, shell);
        });
        return shot;
    }
}
