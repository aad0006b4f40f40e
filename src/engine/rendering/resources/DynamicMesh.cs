namespace Nexo.Rendering;

/// <summary>
/// Writes a mesh anew each frame, for particles, trails and sprites. It allocates only while it grows. The mesh has no
/// normals: under a lit material it takes the light of a floor.
/// </summary>
public sealed class DynamicMesh
{
    private const int LeastRoom = 64;

    private int vertices;
    private int indices;

    public Mesh Mesh { get; } = new() { Name = nameof(DynamicMesh), Used = (0, 0) };

    public void Clear() => Use(0, 0);

    /// <returns>The vertex's index.</returns>
    public int AddVertex(Vector3 position, Vector2 uv, Color color)
    {
        if (vertices == Mesh.Positions.Length)
        {
            (Mesh.Positions, Mesh.Uvs, Mesh.Colors) = (Grown(Mesh.Positions), Grown(Mesh.Uvs), Grown(Mesh.Colors));
        }

        (Mesh.Positions[vertices], Mesh.Uvs[vertices], Mesh.Colors[vertices]) = (position, uv, color);
        Use(vertices + 1, indices);
        return vertices - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        ReadOnlySpan<int> corners = [a, b, c];
        if (indices + corners.Length > Mesh.Indices.Length)
        {
            Mesh.Indices = Grown(Mesh.Indices);
        }

        corners.CopyTo(Mesh.Indices.AsSpan(indices));
        Use(vertices, indices + corners.Length);
    }

    /// <summary>A part of the texture, upright to whoever sees the two half-axes pointing right and up.</summary>
    public void AddQuad(Vector3 center, Vector3 halfRight, Vector3 halfUp, Rect uv, Color color)
    {
        var topLeft = AddVertex(center - halfRight + halfUp, uv.Min, color);
        var topRight = AddVertex(center + halfRight + halfUp, new Vector2(uv.Max.X, uv.Y), color);
        var bottomRight = AddVertex(center + halfRight - halfUp, uv.Max, color);
        var bottomLeft = AddVertex(center - halfRight - halfUp, new Vector2(uv.X, uv.Max.Y), color);
        AddTriangle(topLeft, topRight, bottomRight);
        AddTriangle(topLeft, bottomRight, bottomLeft);
    }

    private static T[] Grown<T>(T[] array)
    {
        Array.Resize(ref array, Math.Max(LeastRoom, array.Length * 2));
        return array;
    }

    private void Use(int vertexCount, int indexCount)
    {
        Mesh.Used = (vertices, indices) = (vertexCount, indexCount);
        Mesh.MarkChanged();
    }
}
