using System.Runtime.InteropServices;

namespace ZarnShooter.Tools;

/// <summary>
/// One sub-mesh in world space, ready to be cut. It may hold vertices that none of its triangles uses.
/// </summary>
public sealed partial class MeshData
{
    public List<VertexData> vertices = [];
    public List<TriangleData> triangles = [];

    public Mesh? BaseMesh { get; set; }

    /// <summary>
    /// Which of the source's sub-meshes it came from, and so which of its materials it is drawn with.
    /// </summary>
    public int SubMesh { get; set; }

    public Renderer? BaseRenderer { get; set; }

    /// <summary>False only if one plane has the whole triangle on its right, so it may be true near a corner.</summary>
    public static bool IsCollideBox(Vector3 p1, Vector3 p2, Vector3 p3, PlaneSplitter[] planes)
    {
        foreach (var plane in planes)
        {
            if (plane.SideOf(p1) > 0 && plane.SideOf(p2) > 0 && plane.SideOf(p3) > 0)
            {
                return false;
            }
        }

        return true;
    }

    public bool IsEmpty() => triangles.Count == 0;

    /// <param name="box">Planes that face outwards. A triangle that misses their box goes right, uncut.</param>
    public void Split(PlaneSplitter plane, out MeshData left, out MeshData right, PlaneSplitter[]? box = null)
    {
        (left, right) = (WithoutTriangles(), WithoutTriangles());
        List<TriangleData> leftPieces = [];
        List<TriangleData> rightPieces = [];
        List<VertexData> added = [];
        foreach (var triangle in triangles)
        {
            var (v0, v1, v2) = (vertices[triangle.i0], vertices[triangle.i1], vertices[triangle.i2]);
            if (box is not null && !IsCollideBox(v0.position, v1.position, v2.position, box))
            {
                right.triangles.Add(triangle);
                continue;
            }

            var next = vertices.Count + added.Count;
            var count = plane.Split(
                v0.position, v1.position, v2.position, out var q0, out var q1, leftPieces, rightPieces);
            for (var i = 0; i < count; i++)
            {
                added.Add(new VertexData());
                added[^1].Interpolate(i == 0 ? q0 : q1, v0, v1, v2);
            }

            ReadOnlySpan<int> numbers = [triangle.i0, triangle.i1, triangle.i2, next, next + 1];
            left.Add(leftPieces, numbers);
            right.Add(rightPieces, numbers);
        }

        // Both sides get every new vertex, so that one numbering serves them both.
        (left.vertices, right.vertices) = ([.. vertices, .. added], [.. vertices, .. added]);
    }

    public void RemoveUnusedVertices()
    {
        var isUsed = new bool[vertices.Count];
        foreach (var (i0, i1, i2) in triangles)
        {
            isUsed[i0] = isUsed[i1] = isUsed[i2] = true;
        }

        var numbers = new int[vertices.Count];
        var count = 0;
        for (var i = 0; i < isUsed.Length; i++)
        {
            if (isUsed[i])
            {
                numbers[i] = count;
                vertices[count++] = vertices[i];
            }
        }

        vertices.RemoveRange(count, vertices.Count - count);
        foreach (ref var triangle in CollectionsMarshal.AsSpan(triangles))
        {
            triangle = Renumbered(triangle, numbers);
        }
    }

    internal bool IsLeftOfAll(PlaneSplitter[] planes)
    {
        foreach (var vertex in vertices)
        {
            foreach (var plane in planes)
            {
                if (plane.SideOf(vertex.position) >= 0)
                {
                    return false;
                }
            }
        }

        return true;
    }

    private static TriangleData Renumbered(TriangleData triangle, ReadOnlySpan<int> numbers) =>
        new(numbers[triangle.i0], numbers[triangle.i1], numbers[triangle.i2]);

    private MeshData WithoutTriangles() =>
        new() { BaseMesh = BaseMesh, SubMesh = SubMesh, BaseRenderer = BaseRenderer };

    private void Add(List<TriangleData> pieces, ReadOnlySpan<int> numbers)
    {
        foreach (var piece in pieces)
        {
            triangles.Add(Renumbered(piece, numbers));
        }
    }
}
