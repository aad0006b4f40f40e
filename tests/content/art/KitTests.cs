/*
 * Checks the shapes that a pen draws by properties of their triangles: enclosed volume, matching
 * edges and smoothed normals. Triangles draws a shape into a throwaway model and returns its
 * corner positions in threes; it accepts only shapes that make a single surface.
 */
using ZarnShooter.ContentBuilder.Art;

namespace ZarnShooter.Content.Tests;

public sealed class KitTests
{
    /// <summary>
    /// Four-sided rounds of radius 1 have a cross-section of 2, not pi: the lathe holds 2 * 2 = 4
    /// and the tube 2 * 3 = 6.
    /// </summary>
    private static readonly Dictionary<string, (Action<Pen> Draw, float Volume)> solids = new()
    {
        ["box"] = (pen => pen.Box(1, 2, 3), 6),
        ["pyramid"] = (pen => pen.Box(2, 3, 2, taper: 0), 4),
        ["lathe drawn downwards"] = (pen => pen.Lathe(4, (1, 2), (1, 0)), 4),
        ["concave extrusion"] = (pen => pen.Extrude(Outline.Of((0, 0), (2, 0), (2, 1), (1, 1), (1, 2), (0, 2)), 2), 6),
        ["tube running down"] = (pen => pen.Tube([new(0, 3, 0), new(0, 1, 0), Vector3.Zero], 1, sides: 4), 6),
    };

    public static TheoryData<string> SolidNames => [.. solids.Keys];

    [Theory]
    [MemberData(nameof(SolidNames))]
    public void SolidsFaceOutwardsEvenWhenMirrored(string name)
    {
        var (draw, volume) = solids[name];
        foreach (var mirror in new[] { 1, -1 })
        {
            var triangles = Triangles(pen => draw(pen.At(5, 1, -2).Turn(20, 30, 0).Scale(mirror, 1, 1)));
            // Sums signed tetrahedra from the origin to each triangle. Faces that point inwards
            // count as negative, so a shape turned inside out gives minus its volume.
            Assert.Equal(volume, triangles.Sum(t => Vector3.Dot(t[0], Vector3.Cross(t[1], t[2]))) / 6, 0.001f);
        }
    }

    [Fact]
    public void ARoughenedChamferedBoxStaysClosed()
    {
        var triangles = Triangles(pen => pen.Rough(0.01f, seed: 3).Box(1, 1, 1, chamfer: 0.1f));
        var edges = triangles.SelectMany(t => new[] { (t[0], t[1]), (t[1], t[2]), (t[2], t[0]) }).ToHashSet();

        // Six faces and twelve edge strips of two triangles each, plus eight corner triangles: 12
        // + 24 + 8 = 44.
        Assert.Equal(44, triangles.Count);
        // Positions are compared exactly, so roughening must move a corner equally in all
        // triangles that share it.
        Assert.All(edges, edge => Assert.Contains((edge.Item2, edge.Item1), edges));
    }

    [Fact]
    public void SmoothingRoundsTheWallsButKeepsTheRim()
    {
        var vertices = Surface.Of(Model.Of("can", pen => pen.Smooth().Cylinder(1, 1)).Faces).Single().Vertices;

        // With radius 1, a wall point's position without Y is its unit normal. A rim smoothed into
        // the lid would tilt it.
        Assert.All(vertices.Where(vertex => Math.Abs(vertex.Normal.Y) < 0.999f), wall =>
            Assert.Equal(0, Vector3.Distance(wall.Normal, wall.Corner.Position with { Y = 0 }), 0.001f));
    }

    private static List<Vector3[]> Triangles(Action<Pen> draw)
    {
        var surface = Surface.Of(Model.Of("solid", draw).Faces).Single();
        return [.. surface.Indices.Select(index => surface.Vertices[index].Corner.Position).Chunk(3)];
    }
}
