/*
 * Checks the geometry that the mesh tools rest on, from the smallest step up: PlaneSplitter cuts
 * one triangle, VertexData blends the values for a new corner, MeshData reads a renderer into
 * editable lists, and RemoveBackFace drops triangles from such a mesh. Triangles are held as
 * corner indices, so the tests check the order of the indices as well as positions, because that
 * order decides which way a piece faces.
 */
namespace ZarnShooter.Tools.Tests;

public sealed class GeometryTests
{
    /// <summary>
    /// Negative X is left of this plane and positive X is right.
    /// </summary>
    private static readonly PlaneSplitter upright = new(Vector3.UnitX, 0);

    /// <summary>
    /// Split has to empty both lists itself: the loop of 20,000 cuts passes them in again without
    /// clearing them and expects the area of a single triangle.
    /// </summary>
    private readonly List<TriangleData> left = [];
    private readonly List<TriangleData> right = [];

    /// <summary>
    /// Digits 0 to 2 are the given corners, 3 and 4 the new points. For -1, 1, 1 the plane crosses
    /// edges 0-1 and 0-2, giving 034 on the left and the remaining four-sided part as 312 and 432.
    /// A corner on the plane adds no point, and a triangle lying wholly in it goes right.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, "", "012")]
    [InlineData(0, -1, -2, 0, "012", "")]
    [InlineData(0, 0, -1, 0, "012", "")]
    [InlineData(0, -1, 1, 1, "013", "032")]
    [InlineData(1, 0, -1, 1, "312", "013")]
    [InlineData(1, -1, 0, 1, "312", "032")]
    [InlineData(-1, 1, 1, 2, "034", "312 432")]
    [InlineData(-1, 1, -1, 2, "034 042", "314")]
    [InlineData(1, 1, -1, 2, "342", "043 014")]
    public void ATriangleFallsIntoPiecesByTheSidesOfItsCorners(
        float x0, float x1, float x2, int newPoints, string onLeft, string onRight)
    {
        var count = upright.Split(new(x0, 0, 0), new(x1, 1, 0), new(x2, 0, 1), out _, out _, left, right);

        Assert.Equal((newPoints, onLeft, onRight), (count, Text(left), Text(right)));

        static string Text(List<TriangleData> list) => string.Join(' ', list.Select(t => $"{t.i0}{t.i1}{t.i2}"));
    }

    [Fact]
    public void ATriangleThatGrazesThePlaneIsCutWithNoPiecePastIt()
    {
        // One corner lies a rounding step from the plane, where a crossing's fraction computed along the edge can
        // fall just outside 0 to 1; the other two lie on either side.
        var random = new Random(1);
        Vector3 Any() =>
            (20 * new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle())) - new Vector3(10);
        for (var i = 0; i < 20_000; i++)
        {
            var (grazing, normal) = (Any(), Vector3.Normalize(Any()));
            var on = Vector3.Dot(normal, grazing);
            // Puts the plane one representable step above or below the corner's own distance, so
            // the corner is just left of it in even rounds and just right in odd ones.
            var plane = new PlaneSplitter(normal, i % 2 == 0 ? float.BitIncrement(on) : float.BitDecrement(on));
            // Any shifts a corner along the normal by at most 10 * sqrt(3), about 17.3, so the 20
            // keeps the second corner clearly right. The third is clearly left, except in each
            // third round, when it is right too. The two defaults are room for the new points.
            Vector3[] corners =
            [
                grazing, grazing + (20 * normal) + Any(), grazing + ((i % 3 == 0 ? 20 : -20) * normal) + Any(), default,
                default,
            ];
            plane.Split(corners[0], corners[1], corners[2], out corners[3], out corners[4], left, right);

            float Height(int corner) => Vector3.Dot(plane.normal, corners[corner]) - plane.dist;
            float Area(TriangleData t) =>
                Vector3.Cross(corners[t.i1] - corners[t.i0], corners[t.i2] - corners[t.i0]).Length() / 2;
            Assert.All(left.SelectMany(t => new[] { t.i0, t.i1, t.i2 }), corner => Assert.True(Height(corner) < 1e-3f));
            Assert.All(right.SelectMany(t => new[] { t.i0, t.i1, t.i2 }), corner => Assert.True(Height(corner) > -1e-3f));
            // Also catches a lost piece, since the two checks above pass on empty lists.
            Assert.Equal(Area(new(0, 1, 2)), left.Concat(right).Sum(Area), 0.01f);
        }
    }

    [Fact]
    public void ANewVertexBlendsItsTrianglesEvenWhenThatHasNoArea()
    {
        VertexData At(float x, float side) => new()
        {
            position = new(x, 0, 0),
            normal = side * Vector3.UnitY,
            tangent = new(1, 0, 0, side),
            uv = new(x, 0),
        };
        var blend = new VertexData();

        // The corners lie on one line. Between x = 1 and x = 4 the normal blends to 1/3 - 2/3 =
        // -1/3, which must be brought back to length 1.
        blend.Interpolate(new(3, 0, 0), At(0, 1), At(1, 1), At(4, -1));
        Assert.True(blend.IsEqual(At(3, -1)));
        Assert.False(blend.IsEqual(At(3.001f, -1)));

        // Halfway, the opposite normals cancel. The result must be zero rather than NaN, and the
        // tangent's sign falls back to 1.
        blend.Interpolate(new(2, 0, 0), At(0, 1), At(0, 1), At(4, -1));
        Assert.Equal((Vector3.Zero, 1f), (blend.normal, blend.tangent.W));
        Assert.Equal(Vector3.UnitX, VertexData.Barycentric(default, default, default, default));
    }

    /// <summary>
    /// One mirrored axis turns a triangle inside out, so its corners are read in reverse and begin
    /// with 2. Two mirrored axes cancel out and the order stays.
    /// </summary>
    [Theory]
    [InlineData(-1, 1, 2)]
    [InlineData(-1, -1, 0)]
    public void ReadingMapsIntoTheLightmapAndUndoesMirrors(float x, float y, int firstCorner)
    {
        using var yard = new Yard();
        var card = yard.Place(Cards.NewMesh());
        (card.Transform.LocalScale, card.LightmapScaleOffset) = (new(x, y, 1), new(0.5f, 0.5f, 0.25f, 0));

        var read = Assert.Single(MeshData.GetMeshData(card)!);

        Assert.Equal((new Vector2(0.75f, 0.5f), firstCorner), (read.vertices[2].uv2, read.triangles[0].i0));
    }

    [Theory]
    [InlineData(new float[0], 2)]
    [InlineData(new float[] { -5 }, 1)]
    [InlineData(new float[] { -5, 5 }, 2)]
    [InlineData(new float[] { -0.1f }, 0)]
    public void OnlyTrianglesThatFaceAViewpointStay(float[] depths, int kept)
    {
        using var yard = new Yard();
        var (a, b, c) = (Vector3.Zero, Vector3.UnitY, Vector3.UnitX);
        // Two triangles back to back on the same corners: a, c, b faces positive Z and a, b, c
        // faces negative Z.
        var mesh = MeshData.GetMeshData(yard.Place(Yard.MeshOf(a, c, b, a, b, c)))![0];
        var tool = yard.Tool.Add<RemoveBackFace>();
        tool.CameraPosition = Array.ConvertAll(depths, z => yard.Place(new Mesh(), z * Vector3.UnitZ).Owner);

        // With no viewpoints nothing is removed; with one only 0.1 away neither side stays.
        // Vertices that no triangle uses must go too, hence three for each one kept.
        tool.OptimizeBackFace(mesh);

        Assert.Equal((kept, 3 * kept), (mesh.triangles.Count, mesh.vertices.Count));
        Assert.True(kept != 1 || mesh.vertices[mesh.triangles[0].i1].position == b);
    }
}
