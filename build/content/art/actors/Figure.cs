using Nexo;

namespace ZarnShooter.ContentBuilder.Art;

/// <summary>An arm or a leg: three bones, from the body outwards.</summary>
/// <param name="Side">1 on the right, -1 on the left.</param>
internal sealed record Limb(int Side, Model Upper, Model Lower, Model End);

/// <summary>The skeleton that zombies and survivors share: 1.85 m, upright, arms hanging, palms to the back.</summary>
internal sealed class Figure
{
    public const float AnkleHeight = 0.085f;

    private const float ShadowWidth = 1.15f;

    // Clear of the markings and of small steps in the ground.
    private const float ShadowLift = 0.025f;

    /// <param name="likeness">How far away it is seen from: from afar, it leaves out what would not show there.</param>
    public Figure(string name, Likeness likeness = Likeness.Near)
    {
        (Model, Likeness) = (new Model(name), likeness);
        Hips = Model.Bone("Hips", 0, 0.95f, 0);
        Spine = Hips.Bone("Spine", 0, 1.05f, 0);
        Chest = Spine.Bone("Chest", 0, 1.2f, 0);
        Neck = Chest.Bone("Neck", 0, 1.48f, 0);
        Head = Neck.Bone("Head", 0, 1.57f, 0.01f);
        Jaw = Head.Bone("Jaw", 0, 1.615f, -0.01f);
        Arms = [Arm("Left", -1), Arm("Right", 1)];
        Legs = [Leg("Left", -1), Leg("Right", 1)];
        Shadow = Model.Bone("Shadow", 0, ShadowLift, 0);

        // Part of the skin, so that it follows a fall without making the game pose actors that are out of sight.
        Model.Pen.Bind(Shadow).Up(ShadowLift).Turn(x: -90).Material(Materials.BlobShadow)
            .Decal(ShadowWidth, ShadowWidth);
    }

    public Model Model { get; }

    public Likeness Likeness { get; }

    public Model Hips { get; }

    public Model Spine { get; }

    public Model Chest { get; }

    public Model Neck { get; }

    public Model Head { get; }

    public Model Jaw { get; }

    public Model Shadow { get; }

    /// <summary>Left, then right.</summary>
    public Limb[] Arms { get; }

    /// <inheritdoc cref="Arms"/>
    public Limb[] Legs { get; }

    /// <summary>Bends the back forward, twists it to the right and tips it to the left, over both its joints.</summary>
    public void Bend(Pose pose, float forward, float twist = 0, float tip = 0) =>
        pose.Turn(Spine, forward / 2, twist / 2, tip / 2).Turn(Chest, forward / 2, twist / 2, tip / 2);

    /// <summary>Points the face, in the whole model, whatever the back does.</summary>
    /// <param name="craned">How far the neck is thrust forward.</param>
    public void Look(Pose pose, float down, float right = 0, float tip = 0, float craned = 0)
    {
        var gaze = Rotations.FromEuler(down, right, tip);
        pose.Orient(Neck, Quaternion.Slerp(pose.RotationOf(Chest), gaze, 0.4f)).Turn(Neck, craned).Orient(Head, gaze);
    }

    /// <summary>Raises an arm forward and outwards, and bends its elbow and its wrist.</summary>
    public static void Raise(Pose pose, Limb arm, float forward, float outward, float elbow, float wrist = 0) => pose
        .Turn(arm.Upper, x: -forward, z: outward * arm.Side).Turn(arm.Lower, x: -elbow).Turn(arm.End, x: wrist);

    /// <summary>Stands flat on both feet, the left one ahead. Pose the hips first.</summary>
    public void Plant(Pose pose, float apart, float ahead)
    {
        const float Splay = 12;
        foreach (var leg in Legs)
        {
            var ankle = new Vector3(leg.Side * apart / 2, AnkleHeight, -leg.Side * ahead / 2);
            var turn = Rotations.FromEuler(0, leg.Side * Splay, 0);
            pose.Reach(leg.End, ankle, turn.Turn(Vector3.UnitZ), turn);
        }
    }

    /// <summary>Lays the shadow under the body, from the feet to the head. The last step of a clip.</summary>
    public void CastShadow(Pose pose, float time)
    {
        float[] along = [.. Legs.Select(leg => leg.End).Append(Head).Select(bone => pose.PositionOf(bone).Z)];
        var middle = new Vector3(pose.PositionOf(Hips).X, ShadowLift, (along.Min() + along.Max()) / 2);
        var length = 0.8f + ((along.Max() - along.Min()) * 0.65f);
        pose[Shadow] = pose[Shadow] with { Position = middle, Scale = new Vector3(1, 1, length) };
    }

    private Limb Arm(string name, int side)
    {
        var upper = Chest.Bone(name + "Arm", side * 0.225f, 1.42f, 0);
        var lower = upper.Bone(name + "Forearm", side * 0.225f, 1.13f, 0);
        return new Limb(side, upper, lower, lower.Bone(name + "Hand", side * 0.225f, 0.87f, 0));
    }

    private Limb Leg(string name, int side)
    {
        var upper = Hips.Bone(name + "Thigh", side * 0.092f, 0.91f, 0);
        var lower = upper.Bone(name + "Shin", side * 0.092f, 0.5f, 0.01f);
        return new Limb(side, upper, lower, lower.Bone(name + "Foot", side * 0.092f, AnkleHeight, 0));
    }
}
