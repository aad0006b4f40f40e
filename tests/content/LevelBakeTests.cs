/*
 * Bakes a small yard through the real build, plays the result and measures the light at known
 * places. The constructor fills a fresh workshop for each test case, and tests that need another
 * level overwrite Yard.json before they build. Yard draws the model that the level refers to as
 * models/yard, so the positions in the assertions depend on the boxes in its Draw method.
 * FloorTexel and PlaceOn turn a point on the floor into a lightmap pixel, which lets the tests
 * speak in metres.
 */
using Nexo;
using Nexo.Physics;
using Nexo.Rendering;
using ZarnShooter.ContentBuilder.Art;
using ZarnShooter.ContentBuilder.Baking;

namespace ZarnShooter.Content.Tests;

/// <summary>A white floor, with a red block 2 m high at the origin and the sun 45 degrees up in the north.</summary>
public sealed class LevelBakeTests : IDisposable
{
    /// <summary>
    /// The tests rely on these numbers and on this exact text: AMistakenRequestIsAnErrorInItsFile
    /// replaces pieces of it, and a piece that is not found would leave the level correct and its
    /// build without the expected error.
    /// </summary>
    private const string Level = """
        {
          "type": "Template", "static": true,
          "components": { "BakedLevel": { "Key": "Yard", "Center": [0, 2, 0], "Size": [16, 4, 16], "Cells": 2 } },
          "children": [
            { "components": { "SceneLighting": { "SunHeading": 0, "SunElevation": 45 } } },
            { "template": "models/yard", "components": { "MeshCollider": { "Mesh": "models/yard#yard" } } },
            { "position": [2, 1, 0], "components": { "PointLight": { "Color": "#00ff00", "Range": 5 } } },
            { "name": "Mover", "template": "models/yard", "static": false }
          ]
        }
        """;

    private readonly Workshop shop = new();

    public LevelBakeTests()
    {
        // The recipes list the game's code that they depend on, which must be there.
        foreach (var path in new Yard().GameCode.Concat(new LevelRecipe("").GameCode))
        {
            // An entry without an extension is taken for a folder and gets one empty source file,
            // while an entry with one is written as it stands.
            shop.Write(Path.HasExtension(path) ? path : $"{path}/Code.cs", "");
        }

        shop.Write("content/builtin/materials/Painted.json", """{ "type": "Material" }""");
        shop.Write("content/builtin/materials/Glowing.json", """{ "type": "Material", "Unlit": true }""");
        shop.Write("content/builtin/Yard.json", Level);
    }

    public void Dispose() => shop.Dispose();

    [Fact]
    public void TheFloorAndTheAirAboveItTakeTheLightOfTheirPlace()
    {
        Assert.Empty(shop.Build(new Yard()));
        using var game = shop.Play();
        var level = BuiltInAssets.Require<Template>("Yard").Spawn();
        var (day, night) = level.GetInTree<SceneLighting>()!.Bakes!.Value;
        Color Floor(float x, float z, BakedLight? light = null) => FloorTexel(level, light ?? day, x, z);
        var open = Floor(-6, -6);

        // Alpha tells whether the sun reaches the floor. The block ends at z = -0.9 and is 2 m
        // high, so at 45 degrees its shadow ends at -0.9 - 2 = -2.9: the point at -2.6 is dark and
        // the one at -3.4 is lit.
        Assert.Equal((1, 0, 0, 1), (open.A, Floor(0, -1.2f).A, Floor(0, -2.6f).A, Floor(0, -3.4f).A));
        Assert.True(Floor(0, -1.2f).B < 0.85f * open.B, "The block hides some of the sky.");
        Assert.True(Floor(0, 1.3f).R > 1.1f * open.R, "Its sunlit side throws red back.");
        Assert.True(Floor(2, 0).G > 1.5f * open.G && Floor(-1.5f, 0).G < open.G, "The lamp lights its own side only.");
        Assert.True(Floor(-6, 5).B > 1.2f * open.B, "The sign lights the floor in front of it.");
        // Away from the lamp the night is darker, but beside it the green stays nearly as strong
        // as by day.
        Assert.True(Floor(-6, -6, night).R < 0.7f * open.R && Floor(2, 0, night).G > 0.8f * Floor(2, 0).G);
        // These points lie on either side of the seam at z = -6, in different charts, so a visible
        // edge between the charts would show as a difference here.
        Assert.Equal(Floor(6, -6.05f).B, Floor(6, -5.95f).B, 0.005f);

        // M44 is the probe's share of sun. At a height of 0.9 the shadow reaches only to -0.9 -
        // 1.1 = -2, so z = -5 is in the sun and z = -1.2 is not.
        Assert.InRange(day.Probes.At(new(0, 0.9f, -5)).M44, 0.99f, 1);
        Assert.InRange(day.Probes.At(new(0, 0.9f, -1.2f)).M44, 0, 0.4f);
        // M42 holds the even part of green and M12 its change along x. The lamp at x = 2 lies on
        // the negative side of this probe at x = 3, hence the negative sign.
        Assert.True(day.Probes.At(new(3, 1, 0)) is { M42: > 0.3f, M12: < -0.3f }, "Green comes from the lamp's side.");

        // The static mesh and the lamp have given way, and the collider and what moves have not.
        var unbatched = level.GetAllInTree<Renderer>().Where(each => !each.Name.Contains("_Inside_"));
        Assert.Equal("Mover", Assert.Single(unbatched).Name);
        Assert.Null(level.GetInTree<PointLight>());
        Assert.NotNull(level.GetInTree<MeshCollider>());
    }

    /// <summary>
    /// Scenery, bake and other are pasted behind an existing property, so each one that is not
    /// empty starts with a comma. In the first case only the bake uses the mesh. The others add one
    /// further need each: an object that moves, a bake that is switched off, a collider, and
    /// another template that uses the model.
    /// </summary>
    [Theory]
    [InlineData("", "", "", false)]
    [InlineData(""", "static": false""", "", "", true)]
    [InlineData("", """, "Enabled": false""", "", true)]
    [InlineData(""", "components": { "MeshCollider": { "Mesh": "models/yard#yard" } }""", "", "", true)]
    [InlineData("", "", """, "template": "models/yard" """, true)]
    public void ASourceMeshShipsOnlyIfMoreThanTheBakeNeedsIt(string scenery, string bake, string other, bool ships)
    {
        shop.Write("content/builtin/Other.json", $$"""{ "type": "Template"{{other}} }""");
        shop.Write("content/builtin/Yard.json", $$"""
            {
              "type": "Template", "static": true, "components": { "BakedLevel": { "Key": "Yard"{{bake}} } },
              "children": [{ "template": "models/yard"{{scenery}} }]
            }
            """);

        Assert.Empty(shop.Build(new Yard()));
        using var game = shop.Play();
        Assert.Equal(ships, BuiltInAssets.Require<Template>("models/yard").Parts.OfType<Mesh>().Any());
        // Whether or not the source mesh ships, the level must still have something to draw.
        Assert.NotEmpty(BuiltInAssets.Require<Template>("Yard").Spawn().GetAllInTree<MeshRenderer>());
    }

    [Fact]
    public void ASecondBakeGivesTheSameBytes()
    {
        Assert.Empty(shop.Build(new Yard()));
        // The bytes are in memory before the artifacts are deleted, so the second build has to
        // make its own file and cannot be compared with itself.
        var first = File.ReadAllBytes(shop["artifacts/content/builtin.kbx"]);
        Directory.Delete(shop["artifacts"], recursive: true);

        Assert.Empty(shop.Build(new Yard()));
        Assert.Equal(first, File.ReadAllBytes(shop["artifacts/content/builtin.kbx"]));
    }

    /// <summary>
    /// The cases are a key that differs from Yard, a level whose root is no longer static, and a
    /// cell count of zero. Each must give exactly one error, which names the file and the property.
    /// </summary>
    [Theory]
    [InlineData("\"Key\": \"Yard\"", "\"Key\": \"Other\"", "Key")]
    [InlineData("\"static\": true,", "", "static")]
    [InlineData("\"Cells\": 2", "\"Cells\": 0", "Cells")]
    public void AMistakenRequestIsAnErrorInItsFile(string right, string wrong, string named)
    {
        shop.Write("content/builtin/Yard.json", Level.Replace(right, wrong));

        Assert.Matches($"Yard.json.*{named}", Assert.Single(shop.Build(new Yard())));
    }

    /// <summary>Goes the renderer's way: from the drawn triangle under a point to its place in its lightmap.</summary>
    private static Color FloorTexel(SceneObject level, BakedLight light, float x, float z) => (
        from cell in level.GetAllInTree<MeshRenderer>()
        where cell.LightmapIndex >= 0
        from corners in cell.Mesh!.Indices.Chunk(3)
        let uv = PlaceOn(cell.Mesh!, corners, new Vector3(x, 0.1f, z))
        where uv is not null
        let map = light.Lightmaps[cell.LightmapIndex]
        select map.GetPixel((int)(uv!.Value.X * map.Width), (int)(uv.Value.Y * map.Height))).First();

    private static Vector2? PlaceOn(Mesh mesh, int[] corners, Vector3 above)
    {
        var points = Array.ConvertAll(corners, index => mesh.Positions[index]);
        var uvs = Array.ConvertAll(corners, index => mesh.LightmapUvs[index]);
        // The shares weigh the second and third corner against the first: (0, 0) gives the first
        // corner's UV, (1, 0) the second's and (0.5, 0.5) the middle between the second and third.
        return new Triangle(points[0], points[1], points[2]).IsHitByRay(above, -Vector3.UnitY, 1, out _, out var shares)
            ? uvs[0] + (shares.X * (uvs[1] - uvs[0])) + (shares.Y * (uvs[2] - uvs[0]))
            : null;
    }

    private sealed class Yard : ModelRecipe
    {
        protected override IEnumerable<Model> Models => [Model.Of("yard", Draw)];

        private static void Draw(Pen pen)
        {
            // The floor is two charts, which meet at z = -6.
            pen.At(0, -1, 1).Paint(Color.White).Box(16, 1, 14);
            // This strip is 1 m narrower than the main floor and covers z from -8 to -6. The seam
            // check in the first test needs the border to stay at -6.
            pen.At(0, -1, -7).Paint(Color.White).Box(15, 1, 2);
            pen.Paint(new Color(1, 0, 0)).Box(2, 2, 1.8f);
            pen.At(-6, 0.2f, 6).Glow(new Color(0, 0, 1)).Box(2, 1, 0.1f);
        }
    }
}
