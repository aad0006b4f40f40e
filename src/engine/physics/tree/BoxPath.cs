namespace Nexo.Physics;

/// <summary>A box that moves in a straight line: what a ray, a swept shape or a still one can touch at most.</summary>
internal readonly struct BoxPath
{
    public readonly Vector3 Min;
    public readonly Vector3 Max;

    /// <summary>The reciprocal of the direction.</summary>
    public readonly Vector3 Slowness;

    // Covers the rounding of the box tests, so that they never turn down what the exact test would take.
    private const float Margin = 1e-3f;

    // Stands for an infinite slowness, which would turn a distance of zero into NaN.
    private const float Still = 1e20f;

    public BoxPath(Bounds start, Vector3 direction)
    {
        (Min, Max) = start.Grown(Margin);
        Slowness = Vector3.ClampNative(Vector3.One / direction, new Vector3(-Still), new Vector3(Still));
    }

    public bool Enters(in Bounds box, float reach)
    {
        var (first, second) = ((box.Min - Max) * Slowness, (box.Max - Min) * Slowness);
        var (entries, exits) = (Vector3.MinNative(first, second), Vector3.MaxNative(first, second));
        return float.MaxNative(float.MaxNative(entries.X, entries.Y), float.MaxNative(entries.Z, 0))
            <= float.MinNative(float.MinNative(exits.X, exits.Y), float.MinNative(exits.Z, reach));
    }
}
