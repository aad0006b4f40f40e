/*
 * Turns a node's polygons into indexed triangles, grouped by material. Each face is cut into
 * triangles, and each corner gets a texture coordinate and a normal before equal vertices are
 * merged. Nothing runs until the result is enumerated, so the faces are read then.
 */
namespace ZarnShooter.ContentBuilder.Art;

/// <summary>A finished vertex: its corner, with the texture coordinate settled, and its normal.</summary>
internal readonly record struct Vertex(Corner Corner, Vector3 Normal);

/// <summary>The faces of one node that share a material, as indexed triangles.</summary>
internal sealed record Surface(string Material, IReadOnlyList<Vertex> Vertices, IReadOnlyList<int> Indices)
{
    /// <summary>One surface for each material, in the order in which they were first used.</summary>
    public static IEnumerable<Surface> Of(IReadOnlyList<Face> faces)
    {
        // Built from the faces of every material, so shading stays smooth across a change of
        // material. Flat faces are left out and never bend a neighbour's normal.
        var smoothFacesAt = faces.Where(face => face.SmoothDegrees > 0)
            .SelectMany(face => face.Corners, (face, corner) => (Face: face, Cell: Noise.Cell(corner.Position)))
            .ToLookup(entry => entry.Cell, entry => entry.Face);

        foreach (var group in faces.GroupBy(face => face.Material))
        {
            OrderedDictionary<Vertex, int> numbers = [];
            List<int> indices = [];
            foreach (var face in group)
            {
                foreach (var corner in Polygon.Triangulate(face).Select(index => face.Corners[index]))
                {
                    var vertex = new Vertex(
                        corner with { Uv = corner.Uv ?? Project(corner.Position, face.Normal) },
                        NormalAmong(face, smoothFacesAt[Noise.Cell(corner.Position)]));
                    // A new vertex takes the count so far, which is its place in Keys; a repeat
                    // keeps its first number.
                    numbers.TryAdd(vertex, numbers.Count);
                    indices.Add(numbers[vertex]);
                }
            }

            yield return new Surface(group.Key, [.. numbers.Keys], indices);
        }
    }

    private static Vector3 NormalAmong(Face face, IEnumerable<Face> neighbours)
    {
        var limit = MathF.Cos(float.DegreesToRadians(face.SmoothDegrees));
        // The face is matched by reference because rounding could put its dot product with itself
        // at or below the limit.
        return face.SmoothDegrees == 0
            ? face.Normal
            : Vector3.Normalize(neighbours
                .Where(other => ReferenceEquals(other, face) || Vector3.Dot(other.Normal, face.Normal) > limit)
                .Aggregate(Vector3.Zero, (sum, other) => sum + other.Normal));
    }

    /// <summary>
    /// Ties go to Y, then X. The sign keeps pictures unmirrored: (2, 3, 5) gives (-2, -3) facing +Z
    /// but (2, -3) facing -Z.
    /// </summary>
    private static Vector2 Project(Vector3 point, Vector3 normal) => Vector3.Abs(normal) switch
    {
        var n when n.Y >= n.X && n.Y >= n.Z => new Vector2(point.X, -point.Z),
        var n when n.X >= n.Z => new Vector2(point.Z * MathF.Sign(normal.X), -point.Y),
        _ => new Vector2(-point.X * MathF.Sign(normal.Z), -point.Y),
    };
}
