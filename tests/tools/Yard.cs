using CsCheck;
using Nexo.Physics;

namespace ZarnShooter.Tools.Tests;

/// <summary>A fresh game with a static source object to put meshes under, and an object for the tools.</summary>
internal sealed class Yard : HeadlessGame
{
    public Yard() => (Source, Tool) = (new("Source") { IsStatic = true }, new("Tool"));

    /// <summary>Often on a coarse lattice, so that corners lie exactly on planes and triangles have no area.</summary>
    public static Gen<Vector3> Points { get; } = Gen.OneOf(
            Gen.Int[-4, 4].Select(step => 2f * step), Gen.Int[-8000, 8000].Select(step => step / 1000f))
        .Array[3].Select(values => new Vector3(values));

    public static Gen<Mesh> Meshes { get; } =
        Gen.Int[1, 12].SelectMany(count => Points.Array[3 * count]).Select(MeshOf);

    public SceneObject Source { get; }

    public SceneObject Tool { get; }

    /// <summary>Three corners for each triangle.</summary>
    public static Mesh MeshOf(params Vector3[] corners) => new()
    {
        Positions = corners,
        Uvs = Array.ConvertAll(corners, corner => corner.AsVector2()),
        Indices = [.. Enumerable.Range(0, corners.Length)],
    };

    /// <summary>All that is drawn on and below an object, in the world and facing as it is shown.</summary>
    public static Triangle[] Drawn(SceneObject top) =>
    [
        .. from renderer in top.GetAllInTree<MeshRenderer>()
           from corners in renderer.Mesh!.Indices.Select(index => renderer.Mesh.Positions[index]).Chunk(3)
           select new Triangle(corners[0], corners[1], corners[2]).Transformed(renderer.Transform.LocalToWorld),
    ];

    public static IEnumerable<Vector3> Corners(SceneObject top) => Drawn(top).SelectMany(t => new[] { t.A, t.B, t.C });

    /// <summary>
    /// The same area, and the same sum of normals weighted by area, which a flipped piece would change.
    /// </summary>
    public static void AssertSameSurface(Triangle[] expected, Triangle[] found)
    {
        const float Tolerance = 0.02f;
        Assert.Equal(expected.Sum(each => each.Area), found.Sum(each => each.Area), Tolerance);
        Assert.InRange(Vector3.Distance(Facing(expected), Facing(found)), 0, Tolerance);

        static Vector3 Facing(Triangle[] all) =>
            all.Aggregate(Vector3.Zero, (sum, each) => sum + (Vector3.Cross(each.B - each.A, each.C - each.A) / 2));
    }

    public MeshRenderer Place(Mesh mesh, Vector3 position = default, string material = "Paint", bool isStatic = true)
    {
        var renderer = new SceneObject("Prop", Source.Transform) { IsStatic = isStatic }.Add<MeshRenderer>();
        (renderer.Mesh, renderer.Material) = (mesh, new Material { Name = material });
        renderer.Transform.LocalPosition = position;
        return renderer;
    }

    public T Splitter<T>()
        where T : BaseSplitter, new() =>
        Tool.Add<T>(splitter => splitter.SourceObject = Source);

    public MeshCellSpliter Cells(Vector3 size)
    {
        var splitter = Splitter<MeshCellSpliter>();
        splitter.Bound = Tool.Add<BoxVolume>(box => box.Size = size);
        return splitter;
    }

    public SceneObject Group(string name) => Tool.Transform.Follow(name)!.Owner;

    public string[] GroupNames() => [.. Tool.Transform.Children.ToArray().Select(child => child.Name)];
}
