using System.Runtime.CompilerServices;

namespace Nexo.Navigation;

/// <summary>
/// How one agent gives way to its neighbours. It steps round what is in its way on one side and waits when both are
/// taken; nobody shoves, which is what keeps a packed crowd still. Each lane of a vector is one neighbour.
/// </summary>
internal struct Avoidance(Walker self, Vector2 wanted)
{
    /// <summary>The gap at which an agent begins to give way.</summary>
    public const float Margin = 0.5f;

    /// <summary>The speed at which an overlap of one metre would be left.</summary>
    private const float Stiffness = 6;

    // Somebody who touches an agent bars its way fully up to 60 degrees off it.
    private const float Spread = 2;

    private const float LeastDistance = 1e-6f;

    private readonly Vector2 ahead = wanted == default ? default : Vector2.Normalize(wanted);

    // How much those on each side bar the way forward, and the way to that side.
    private Vector4 aheadLeft;
    private Vector4 aheadRight;
    private Vector4 besideLeft;
    private Vector4 besideRight;

    private Vector4 pushX;
    private Vector4 pushZ;

    /// <summary>The agent itself may be among them: it lies in no direction, so it counts for nothing.</summary>
    /// <param name="present">A mask of the lanes that hold somebody.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Meet(Vector4 present, Vector4 x, Vector4 z, Vector4 radius, Vector4 standing)
    {
        x -= new Vector4(self.Place.X);
        z -= new Vector4(self.Place.Y);
        var distance = Vector4.SquareRoot((x * x) + (z * z));
        var scale = (Vector4.One / (distance + new Vector4(LeastDistance))) & present;
        var (towardX, towardZ) = (x * scale, z * scale);

        var overlap = radius + new Vector4(self.Radius) - distance;
        var nearness = Vector4.ClampNative(Vector4.One + (overlap * (1 / Margin)), Vector4.Zero, Vector4.One);
        var forward = nearness * ((towardX * ahead.X) + (towardZ * ahead.Y));
        var across = nearness * ((towardX * ahead.Y) - (towardZ * ahead.X));
        var onRight = Vector4.GreaterThan(across, Vector4.Zero);
        aheadRight = Vector4.MaxNative(aheadRight, forward & onRight);
        aheadLeft = Vector4.MaxNative(aheadLeft, Vector4.AndNot(forward, onRight));
        besideRight = Vector4.MaxNative(besideRight, across);
        besideLeft = Vector4.MaxNative(besideLeft, -across);

        // One who stands is moved only by others who stand.
        var push = Vector4.MaxNative(overlap, Vector4.Zero) * (self.IsStanding ? standing : Vector4.One);
        pushX -= towardX * push;
        pushZ -= towardZ * push;
    }

    public readonly Vector2 Velocity()
    {
        var (left, right) = (Most(aheadLeft * Spread), Most(aheadRight * Spread));
        var sideways = (left - right) * (1 - Most(left > right ? besideRight : besideLeft));
        var push = new Vector2(Vector4.Sum(pushX), Vector4.Sum(pushZ)) * Stiffness;
        return (wanted * (1 - float.MaxNative(left, right))) + (new Vector2(wanted.Y, -wanted.X) * sideways) + push;
    }

    /// <summary>The highest lane, up to 1.</summary>
    private static float Most(Vector4 lanes) =>
        float.MinNative(1, float.MaxNative(float.MaxNative(lanes.X, lanes.Y), float.MaxNative(lanes.Z, lanes.W)));
}
