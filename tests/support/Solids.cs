using Nexo;
using Nexo.Physics;

namespace ZarnShooter.TestSupport;

/// <summary>Puts colliders in the scene.</summary>
public static class Solids
{
    /// <summary>A floor whose top is at y = 0.</summary>
    public static BoxCollider Floor() => Box(new Vector3(0, -0.5f, 0), new Vector3(200, 1, 200));

    public static BoxCollider Box(Vector3 center, Vector3 size, Vector3 euler = default, string layer = "Default") =>
        Place(center, euler, layer).Add<BoxCollider>(box => box.Size = size);

    /// <summary>A capsule of a person's size, standing on a point.</summary>
    public static CapsuleCollider Person(Vector3 feet, string layer = "Default") =>
        Place(feet, default, layer).Add<CapsuleCollider>(
            body => (body.Center, body.Height, body.Radius, body.Moves) = (new Vector3(0, 0.9f, 0), 1.8f, 0.4f, true));

    /// <summary>A slope 4 m wide that rises towards +Z from a point.</summary>
    public static BoxCollider Ramp(Vector3 foot, float degrees, float length) =>
        Place(foot, new Vector3(-degrees, 0, 0), "Default").Add<BoxCollider>(
            box => (box.Center, box.Size) = (new Vector3(0, -0.1f, length / 2), new Vector3(4, 0.2f, length)));

    /// <summary>A flight 3 m wide that rises towards +Z from a point, and ends in a landing 2 m deep.</summary>
    public static void Stairs(Vector3 foot, float rise, float run, int steps)
    {
        for (var step = 0; step < steps; step++)
        {
            var depth = step == steps - 1 ? 2 : run;
            var size = new Vector3(3, rise * (step + 1), depth);
            Box(foot + new Vector3(0, size.Y / 2, (run * step) + (depth / 2)), size);
        }
    }

    private static SceneObject Place(Vector3 position, Vector3 euler, string layer)
    {
        var solid = new SceneObject("Solid") { Layer = LayerMask.IndexOf(layer) };
        solid.Transform.SetLocal(position, Rotations.FromEuler(euler), Vector3.One);
        return solid;
    }
}
