/*
 * Writes drawn models to GLB bytes and checks them from both sides: loaded through the engine's
 * asset library, and parsed by SharpGLTF to see the file as other programs do. Library serves the
 * bytes as gun.glb, whatever the model is called, so tests that load through it ask for "gun".
 * Front and AssertNear compare geometry within a small tolerance.
 */
using Nexo;
using Nexo.Rendering;
using ZarnShooter.ContentBuilder.Art;
using Gltf = SharpGLTF.Schema2;

namespace ZarnShooter.Content.Tests;

public sealed class GlbTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void AModelComesBackAsItWasDrawn()
    {
        var model = new Model("gun");
        var slide = model.Add("Slide", new Vector3(1, 2, 3), new Vector3(10, 40, 20));
        slide.Pen.Paint(Palette.Rust).At(1, 0, 0).Box(1, 1, 1);
        slide.Pen.Glow(Palette.Amber).Decal(1, 1);

        var library = Library(GlbWriter.Write(model));
        var renderer = library.Load<Template>("gun")!.Spawn().GetInTree<MeshRenderer>()!;
        var mesh = renderer.Mesh!;

        Assert.Same(mesh, library.Load<Mesh>("gun#Slide"));
        Assert.Equal([Materials.Painted, Materials.Glowing], renderer.Materials.Select(each => each!.AssetPath));
        // A box has 12 triangles and so 36 indices; the decal's two triangles follow with 6. Index
        // 36 is therefore the decal's first corner, which must be amber.
        Assert.Equal([new SubMesh(0, 36), new SubMesh(36, 6)], mesh.SubMeshes);
        Assert.Equal(0, Vector4.Distance(Palette.Amber.ToVector(), mesh.Colors[mesh.Indices[36]].ToVector()), 0.001f);
        AssertNear(Vector3.Transform(Vector3.One, slide.ToModel), renderer.Transform.PointToWorld(Vector3.One));
        // A box is centred in X and Z but stands on Y 0, so a unit box drawn at (1, 0, 0) reaches
        // (1.5, 1, 0.5).
        AssertNear(new Vector3(1.5f, 1, 0.5f), mesh.Bounds.Max);
        Assert.All(mesh.Indices.Chunk(3), t =>
            AssertNear(mesh.Normals[t[0]], Front([.. t.Select(i => mesh.Positions[i])])));
    }

    [Fact]
    public void TheFileIsRightHanded()
    {
        var bytes = GlbWriter.Write(Model.Of("right hand", pen => pen.At(2, 0, 0).Decal(1, 1)));
        var primitive = Gltf.ModelRoot.ParseGLB(bytes).LogicalMeshes[0].Primitives[0];
        var points = primitive.GetVertexAccessor("POSITION").AsVector3Array();

        // The decal is drawn around X 2, so negative values show that the file mirrors X.
        // Mirroring alone would turn the triangles' fronts to -Z, so their corner order has to be
        // swapped as well.
        Assert.All(points, point => Assert.True(point.X < 0));
        AssertNear(Vector3.UnitZ, Front([.. primitive.GetIndices().Select(index => points[(int)index])]));
    }

    [Fact]
    public void ASkinBendsAtTheJointOfItsOwnCopy()
    {
        var model = new Model("gun");
        var thigh = model.Bone("Thigh", 1, 2, 0);
        var shin = thigh.Bone("Shin", 1, 1, 0);
        model.Pen.BindAlong(0.2f, thigh, shin).At(1, 0, 0).Lathe(4, (0, 0), (0.1f, 1), (0, 2));

        var leg = Library(GlbWriter.Write(model)).Load<Template>("gun")!.Spawn();
        leg.Transform.Search("Shin")!.LocalEuler = new Vector3(0, 0, 90);
        var posed = PosedSurface.Of(leg).Single().Vertices.Select(vertex => vertex.Corner.Position).ToArray();

        // The foot has swung out and the hip has stayed, while the ring at the knee has gone half of the way.
        AssertNear(new Vector3(2, 2, 0.0707f), Bounds.Of(posed).Max);
        // Four sides of radius 0.1 put the ring's corners 0.0707 out in X and Z. Averaging the
        // offset (-0.0707, 0) with itself turned by 90 degrees, (0, -0.0707), gives (-0.0354,
        // -0.0354), and the joint at (1, 1) makes that 0.9646. Z lies along the axis of the turn
        // and keeps its full width.
        AssertNear(new Vector3(0.9646f, 0.9646f, -0.0707f), Bounds.Of(posed).Min);
    }

    [Fact]
    public void MistakesAreNamed()
    {
        var half = new Model("arm");
        half.Pen.Bind(half.Bone("Elbow", 0, 1, 0)).Box(1, 1, 1);
        // This box starts from a new pen without the Bind, so the model is only partly bound. A
        // model with no bound part is accepted, as the other tests show.
        half.Pen.Box(1, 1, 1);
        var unbound = Assert.Throws<InvalidOperationException>(() => GlbWriter.Write(half));
        Assert.Contains("bound to no bone", unbound.Message);

        // An unknown material passes the writer and fails only on loading, where the library knows
        // just the two materials below.
        var bytes = GlbWriter.Write(Model.Of("gun", pen => pen.Material("materials/Gold").Box(1, 1, 1)));
        Assert.Contains("materials/Gold", Failure(bytes));
        Assert.StartsWith("gun.glb", Failure(bytes[..^20]));

        static string Failure(byte[] file) =>
            Assert.Throws<ContentException>(() => Library(file).Load<Template>("gun")).Message;
    }

    private static AssetLibrary Library(byte[] model) => new(
        new MemoryAssetFiles(new Dictionary<string, byte[]> { ["gun.glb"] = model }),
        new AssetLibrary(HeadlessGame.Files(
            (Materials.Painted + ".json", """{ "type": "Material" }"""),
            (Materials.Glowing + ".json", """{ "type": "Material" }"""))));

    /// <summary>
    /// The order of the corners decides the sign. A triangle without area gives NaN, which
    /// AssertNear rejects.
    /// </summary>
    private static Vector3 Front(Vector3[] corners) =>
        Vector3.Normalize(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]));

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.001f, $"{actual} is not {expected}");
}
