/*
 * Checks the axis conventions of rotations and how a transform's world pose depends on its
 * parents. The expected vectors are worked out by hand, while the Euler round trip is sampled by
 * CsCheck with generated angles. Vectors are compared through AssertNear, since turning them
 * leaves rounding errors.
 */
using CsCheck;

namespace Nexo.Tests;

public sealed class TransformTests
{
    [Fact]
    public void The_frame_is_left_handed_and_turns_about_Z_then_X_then_Y()
    {
        AssertNear(Vector3.UnitX, Rotations.FromEuler(0, 90, 0).Turn(Vector3.UnitZ));
        AssertNear(-Vector3.UnitY, Rotations.FromEuler(90, 0, 0).Turn(Vector3.UnitZ));
        // Shows the order of the turns: Z takes X to Y, X takes that to Z, and Y takes that back
        // to X.
        AssertNear(Vector3.UnitX, Rotations.FromEuler(90, 90, 90).Turn(Vector3.UnitX));
        AssertNear(Vector3.Normalize(new(1, 2, -3)), Rotations.Facing(new(1, 2, -3)).Turn(Vector3.UnitZ));
    }

    [Fact]
    public void Euler_angles_give_back_the_same_rotation_even_looking_straight_up()
    {
        // Free floats hardly ever hit a pitch of exactly 90 degrees, where yaw and roll share an
        // axis, so whole quarter turns are mixed in.
        var angle = Gen.OneOf(Gen.Float[-360, 360], Gen.Int[-4, 4].Select(quarters => quarters * 90f));
        Gen.Select(angle, angle, angle).Sample((x, y, z) =>
        {
            var rotation = Rotations.FromEuler(x, y, z);
            // A quaternion and its negative are the same rotation, hence the absolute value.
            return MathF.Abs(Quaternion.Dot(rotation, Rotations.FromEuler(rotation.ToEuler()))) > 0.9999f;
        });
    }

    [Fact]
    public void A_child_follows_its_ancestors_and_keeps_its_place_when_it_changes_parents()
    {
        using var game = new HeadlessGame();
        var top = new SceneObject("top").Transform;
        var child = new SceneObject("child", new SceneObject("middle", top).Transform).Transform;
        child.LocalPosition = Vector3.UnitZ;
        var version = child.Version;

        top.SetLocal(new(0, 5, 0), Rotations.FromEuler(0, 90, 0), new(2));
        Assert.NotEqual(version, child.Version);
        // The local (0, 0, 1) is doubled to (0, 0, 2), turned to (2, 0, 0) and moved up by 5.
        AssertNear(new(2, 5, 0), child.Position);

        var other = new SceneObject("other").Transform;
        other.SetLocal(new(7, 8, 9), Rotations.FromEuler(30, 40, 50), new(4));
        child.SetParent(other, keepWorldPose: true);
        AssertNear(new(2, 5, 0), child.Position);
        AssertNear(Vector3.UnitX, child.Forward);
        AssertNear(new(2), child.WorldScale);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"Expected {expected}, got {actual}");
}
