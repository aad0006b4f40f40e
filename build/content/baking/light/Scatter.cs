namespace ZarnShooter.ContentBuilder.Baking;

/// <summary>Evenly spread samples. They are the same everywhere and every time, so a bake has no grain.</summary>
internal static class Scatter
{
    private const float GoldenAngle = 2.3999632f;

    // Steps that fill a square evenly, however few of them are taken.
    private static readonly Vector2 squareStep = new(0.7548777f, 0.5698403f);

    /// <summary>Directions about +Z, as many in each as a surface that faces +Z takes light from it.</summary>
    public static Vector3[] Dome(int count) => Spiral(count, share => MathF.Sqrt(1 - share));

    public static Vector3[] AllRound(int count) => Spiral(count, share => 1 - (2 * share));

    /// <summary>From -0.5 to 0.5 each way; the first is the middle.</summary>
    public static Vector2 InSquare(int index) => (index * squareStep) - Vector2.Round(index * squareStep);

    /// <summary>A rotation that takes +Z to a normal.</summary>
    public static Matrix4x4 Around(Vector3 normal)
    {
        const float Upright = 0.9f;
        var side =
            Vector3.Normalize(Vector3.Cross(MathF.Abs(normal.Y) < Upright ? Vector3.UnitY : Vector3.UnitX, normal));
        return Matrix4x4.Create(
            side.AsVector4(), Vector3.Cross(normal, side).AsVector4(), normal.AsVector4(), Vector4.UnitW);
    }

    private static Vector3[] Spiral(int count, Func<float, float> height) =>
    [
        .. from index in Enumerable.Range(0, count)
           let z = height((index + 0.5f) / count)
           let turn = MathF.SinCos(index * GoldenAngle)
           select new Vector3(MathF.Sqrt(1 - (z * z)) * new Vector2(turn.Cos, turn.Sin), z),
    ];
}
