using Nexo.Rendering;

namespace ZarnShooter.TestSupport;

/// <summary>Ground for the level tools to work on.</summary>
public static class Terrain
{
    /// <summary>A square around the origin, within a metre of level, of two triangles for each of its quads.</summary>
    public static Mesh Rolling(int quadsPerSide, float width)
    {
        var side = quadsPerSide + 1;
        Vector2[] uvs =
            [.. Enumerable.Range(0, side * side).Select(i => new Vector2(i % side, i / side) / quadsPerSide)];
        var corners = Enumerable.Range(0, side * quadsPerSide).Where(i => i % side < quadsPerSide);
        return new Mesh
        {
            Name = "Terrain",
            Positions = Array.ConvertAll(uvs, uv => new Vector3(
                (uv.X - 0.5f) * width, MathF.Sin(9 * uv.X) * MathF.Cos(7 * uv.Y), (uv.Y - 0.5f) * width)),
            Uvs = uvs,
            Indices = [.. corners.SelectMany(i => new[] { i, i + side, i + 1, i + 1, i + side, i + side + 1 })],
        };
    }
}
