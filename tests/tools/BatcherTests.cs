/*
 * Checks MaterialBatcher, which merges the meshes below a source object into fewer renderers below
 * the tool object. Most tests fill a Yard with props, run the batcher through the Batch helper and
 * examine the renderers it returns, the names of the groups or the log. What may share a mesh
 * depends on material, lightmap, whether the object is static, and the number of vertices. One
 * test instead loads a level, to see that stored lightmap data gets back to its renderer.
 */
using CsCheck;

namespace ZarnShooter.Tools.Tests;

public sealed class BatcherTests
{
    [Fact]
    public void BatchingKeepsEveryTriangleWithItsMaterial() =>
        Gen.Select(Gen.Select(Yard.Meshes, Yard.Points, Gen.Int[0, 11]).Array[1, 8], Gen.Bool).Sample((props, one) =>
        {
            using var yard = new Yard();
            foreach (var (mesh, place, kind) in props)
            {
                // One number picks all the traits: kind 7 gives Paint 1, static, lightmap 7 / 4 -
                // 1 = 0, and a mirrored X because it is odd. Kinds 0 to 3 have lightmap -1.
                var prop = yard.Place(mesh, place, $"Paint {kind % 3}", isStatic: kind > 2);
                (prop.LightmapIndex, prop.Transform.LocalScale) = ((kind / 4) - 1, new(kind % 2 == 0 ? 1 : -1, 1, 1));
            }

            // With the tool moved, turned and scaled, a batch that stored world positions
            // unconverted would be drawn in the wrong place.
            yard.Tool.Transform.SetLocal(Vector3.One, Rotations.FromEuler(0, 90, 0), new Vector3(2));

            Batch(yard, batcher => batcher.GroupAllInOne = one);

            Yard.AssertSameSurface(Yard.Drawn(yard.Source), Yard.Drawn(yard.Tool));
            // The surface check is blind to materials, so triangles swapped between two of them
            // would show only here.
            Assert.Equal(CornersByMaterial(yard.Source), CornersByMaterial(yard.Tool));
        });

    /// <summary>
    /// The number that ends a name counts the props taken so far. 64,996 + 3 = 64,999 vertices
    /// still fit in one run, but 3 more make 65,002 and start another. A mesh of 66,000 is too
    /// large even alone: it gets its own run and a warning.
    /// </summary>
    [Theory]
    [InlineData(new[] { 30_000, 30_000, 30_000 }, new[] { 2, 3 }, 0)]
    [InlineData(new[] { 64_996, 3, 3 }, new[] { 2, 3 }, 0)]
    [InlineData(new[] { 66_000, 3, 66_000, 3 }, new[] { 1, 2, 3, 4 }, 2)]
    public void ARunEndsBeforeItHoldsTooManyVertices(int[] sizes, int[] ends, int warnings)
    {
        using var yard = new Yard();
        Array.ForEach(sizes, size => yard.Place(Yard.MeshOf(new Vector3[size])));

        Assert.Equal(ends.Select(end => $"Source_group_0_{end}"), Batch(yard).Select(result => result.Name));
        Assert.Equal(warnings, yard.Log.At(LogLevel.Warning).Count);
    }

    [Theory]
    [InlineData(false, "Source_group_0_1_lm_2")]
    [InlineData(true, "Source_lm_2_g_0")]
    public void EachLightmapGetsAGroupOfItsOwn(bool isAllInOneAndRemapped, string mappedName)
    {
        using var yard = new Yard();
        yard.Place(Cards.NewMesh());
        yard.Place(Cards.NewMesh(), isStatic: false);
        var mapped = yard.Place(Cards.NewMesh());
        (mapped.LightmapIndex, mapped.LightmapScaleOffset) = (3, new(0.5f, 0.5f, 0.25f, 0));

        var results = Batch(yard, batcher => batcher.GroupAllInOne = batcher.ReGenerateLmUV2 = isAllInOneAndRemapped);

        // Groups are numbered as they are met, not by lightmap index: lightmap 3 lands in group 2.
        // The first two props share index -1 and are kept apart by being static or not.
        Assert.Equal(["Source_lm_0", "Source_lm_1", "Source_lm_2"], yard.GroupNames());
        Assert.Equal([(true, -1), (false, -1), (true, 3)], results.Select(r => (r.Owner.IsStatic, r.LightmapIndex)));
        // Scale, then offset, is baked into the mesh: 1 * 0.5 + 0.25 = 0.75 and 1 * 0.5 + 0 = 0.5.
        Assert.Equal(new Vector2(0.75f, 0.5f), results[2].Mesh!.LightmapUvs[2]);
        Assert.Equal(isAllInOneAndRemapped ? null : 3, results[2].Owner.Get<LightmapRendererData>()?.LightmapIndex);
        Assert.Contains($"{mappedName} : Vert: 4 - Tris: 2", yard.Log.Lines);
    }

    [Fact]
    public void TestAidsReplaceOnlyTheirOwnKind()
    {
        using var yard = new Yard();
        yard.Place(Cards.NewMesh());
        yard.Place(Cards.NewMesh(), isStatic: false);
        yard.Place(Cards.NewMesh(), material: "Leaves", isStatic: false).Material!.Blend = BlendMode.Cutout;

        var results = Batch(yard, batcher =>
            (batcher.TestStaticObjectMaterial, batcher.TestAlphaObjectMaterial) =
                (new() { Name = "S" }, new() { Name = "A" }));

        Assert.Equal(["S", "Paint", "A"], results.Select(result => result.Material!.Name));
        Assert.NotEqual(Color.White, results[0].Material!.Color);
    }

    [Fact]
    public void AMissingMaterialIsNamedAndNothingIsMade()
    {
        using var yard = new Yard();
        yard.Place(Cards.NewMesh()).Materials = [];

        // The message must give the path of the prop, and the failure must leave no group behind.
        Assert.Contains("Source/Prop", Assert.Throws<InvalidOperationException>(() => Batch(yard)).Message);
        Assert.Empty(yard.GroupNames());
    }

    [Fact]
    public void LightmapDataReachesItsRendererWhenTheLevelLoads()
    {
        using var game = new HeadlessGame(("Level.json", """
            { "type": "Template", "static": true, "children": [{ "components": {
              "MeshRenderer": { "Materials": [{ "type": "Material", "Unlit": true }] },
              "LightmapRendererData": { "LightmapIndex": 3, "LightmapScaleOffset": [0.5, 0.5, 0, 0.5] } } }] }
            """));

        var renderer = BuiltInAssets.Require<Template>("Level").Spawn().GetInTree<Renderer>()!;

        Assert.Equal((3, new Vector4(0.5f, 0.5f, 0, 0.5f)), (renderer.LightmapIndex, renderer.LightmapScaleOffset));
        // The file sets Unlit to true, so false shows that taking over the lightmap switched it
        // off. No frame is run first.
        Assert.False(renderer.Material!.Unlit);
    }

    private static List<MeshRenderer> Batch(Yard yard, Action<MaterialBatcher>? prepare = null)
    {
        var batcher = yard.Tool.Add(prepare);
        // Set after prepare has run, so a test can't choose another source there.
        batcher.SourceObject = yard.Source;
        batcher.Batch();
        return yard.Tool.GetAllInTree<MeshRenderer>();
    }

    /// <summary>
    /// Pairs each material with the submesh of the same index and adds up the corners by name.
    /// Sorting makes the result independent of how the renderers are split or ordered.
    /// </summary>
    private static IEnumerable<(string, int)> CornersByMaterial(SceneObject top) => top.GetAllInTree<MeshRenderer>()
        .SelectMany(r => r.Materials.Select((material, i) => (material!.Name, r.Mesh!.GetSubMesh(i).IndexCount)))
        .GroupBy(part => part.Name, (name, parts) => (name, parts.Sum(part => part.IndexCount)))
        .Order();
}
