using System.Runtime.InteropServices;

namespace Nexo.Rendering;

/// <summary>How flat triangles are painted.</summary>
/// <param name="Texture">Multiplies their colour; null for plain colour.</param>
/// <param name="IsDistanceField">
/// The texture's alpha is the distance to a shape's edge, which lies at a half, with more inside: text at any size.
/// </param>
/// <param name="Clip">The pixels outside which nothing is drawn; null for the whole window.</param>
public readonly record struct Brush(Texture? Texture = null, bool IsDistanceField = false, Rect? Clip = null);

/// <summary>A corner of a flat triangle. UV (0, 0) is the texture's top left corner.</summary>
public readonly record struct Vertex2D(Vector2 Position, Vector2 Uv, Color Color);

/// <summary>Triangles of a batch that follow one another and share a brush: one draw call.</summary>
public readonly record struct BrushRun(Brush Brush, int FirstIndex, int IndexCount);

/// <summary>
/// Flat triangles, in pixels from the window's bottom left corner, drawn in the order they were added and from either
/// side. The device takes them again only after they have changed.
/// </summary>
public sealed class Batch2D
{
    private readonly DynamicMesh triangles = new();
    private readonly List<BrushRun> runs = [];

    public Mesh Mesh => triangles.Mesh;

    public ReadOnlySpan<BrushRun> Runs => CollectionsMarshal.AsSpan(runs);

    public void Clear()
    {
        triangles.Clear();
        runs.Clear();
    }

    public void AddTriangle(in Brush brush, in Vertex2D a, in Vertex2D b, in Vertex2D c)
    {
        var first = Mesh.IndexCount;
        triangles.AddTriangle(Add(a), Add(b), Add(c));
        Paint(brush, first);
    }

    /// <summary>Four corners, in order around the edge.</summary>
    public void AddQuad(in Brush brush, in Vertex2D a, in Vertex2D b, in Vertex2D c, in Vertex2D d)
    {
        var first = Mesh.IndexCount;
        var (start, second, opposite) = (Add(a), Add(b), Add(c));
        triangles.AddTriangle(start, second, opposite);
        triangles.AddTriangle(start, opposite, Add(d));
        Paint(brush, first);
    }

    /// <summary>Shows a part of the texture upright, its least corner at the top left.</summary>
    public void AddRect(in Brush brush, Rect area, Rect uv, Color color)
    {
        var first = Mesh.IndexCount;
        var half = area.Size / 2;
        triangles.AddQuad(new Vector3(area.Center, 0), Vector3.UnitX * half.X, Vector3.UnitY * half.Y, uv, color);
        Paint(brush, first);
    }

    private int Add(in Vertex2D vertex) =>
        triangles.AddVertex(new Vector3(vertex.Position, 0), vertex.Uv, vertex.Color);

    private void Paint(in Brush brush, int firstIndex)
    {
        if (runs is [.., var last] && last.Brush == brush)
        {
            runs[^1] = last with { IndexCount = Mesh.IndexCount - last.FirstIndex };
        }
        else
        {
            runs.Add(new BrushRun(brush, firstIndex, Mesh.IndexCount - firstIndex));
        }
    }
}
