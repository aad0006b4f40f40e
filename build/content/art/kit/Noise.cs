namespace ZarnShooter.ContentBuilder.Art;

/// <summary>Chance that depends only on a place and a seed, so that adding one part never reshapes another.</summary>
internal static class Noise
{
    private const float CellsPerMetre = 10_000;

    /// <summary>Equal for points that differ only by rounding.</summary>
    public static (int X, int Y, int Z) Cell(Vector3 point)
    {
        var cell = Vector3.Round(point * CellsPerMetre);
        return ((int)cell.X, (int)cell.Y, (int)cell.Z);
    }

    /// <summary>From 0 up to 1.</summary>
    public static float Share(Vector3 point, int seed)
    {
        var (x, y, z) = Cell(point);
        return Mix(Mix(Mix(Mix(0, seed), x), y), z) / (float)uint.MaxValue;
    }

    /// <summary>From -1 to 1 along each axis.</summary>
    public static Vector3 Offset(Vector3 point, int seed) =>
        (2 * new Vector3(Share(point, 3 * seed), Share(point, (3 * seed) + 1), Share(point, (3 * seed) + 2)))
        - Vector3.One;

    /// <summary>Rolling hills from 0 to 1 over the ground plane, about a wavelength across.</summary>
    public static float Hills(Vector3 point, float wavelength, int seed)
    {
        var place = new Vector3(point.X, 0, point.Z) / wavelength;
        var cell = Vector3.Round(place, MidpointRounding.ToNegativeInfinity);
        var within = place - cell;
        var blend = within * within * (new Vector3(3) - (2 * within));
        return float.Lerp(Row(cell), Row(cell + Vector3.UnitZ), blend.Z);

        float Row(Vector3 start) => float.Lerp(Share(start, seed), Share(start + Vector3.UnitX, seed), blend.X);
    }

    private static uint Mix(uint state, int value)
    {
        state = (state ^ (uint)value) * 0x9E3779B1 + 0x7F4A7C15;
        state = (state ^ (state >> 15)) * 0x85EBCA6B;
        return state ^ (state >> 13);
    }
}
