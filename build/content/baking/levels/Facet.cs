/*
 * Breaks a level's static meshes into loose triangles in the level's space, each with the average
 * colour it throws back. AllOf takes the finest renderers, combines one submesh at a time and
 * makes a facet of every three indices, dropping slivers. The constructor works out shape, normal
 * and albedo once, so a later change to an element of Corners does not reach them.
 */
using Nexo;
using Nexo.Physics;
using Nexo.Rendering;
using ZarnShooter.Tools;

namespace ZarnShooter.ContentBuilder.Baking;

/// <summary>A corner of a <see cref="Facet"/>.</summary>
/// <param name="Place">Where it lies in the lightmap, from 0 to 1.</param>
internal readonly record struct FacetCorner(Vector3 Position, Vector3 Normal, Vector2 Uv, Color Color, Vector2 Place);

/// <summary>One triangle of a level's static scenery, in the level's space.</summary>
internal sealed class Facet
{
    private const float LeastArea = 1e-8f;
    private const int TextureSamples = 16;

    public Facet(FacetCorner[] corners, Material material)
    {
        (Corners, Material) = (corners, material);
        Shape = new Triangle(corners[0].Position, corners[1].Position, corners[2].Position);
        Normal = Shape.Normal;
        // Without a texture one point stands for the facet, so corner colours that differ count
        // only as they blend there.
        var samples = Enumerable.Range(1, material.Texture is null ? 1 : TextureSamples).Select(SharesAt).ToArray();
        Albedo = samples.Select(ColorAt).Aggregate(Vector3.Add) / samples.Length;
    }

    public FacetCorner[] Corners { get; }

    public Material Material { get; }

    public Triangle Shape { get; }

    public Vector3 Normal { get; }

    /// <summary>The share of each colour of light that it throws back, over all.</summary>
    public Vector3 Albedo { get; }

    /// <summary>The corners' shares in one of a series of points that fills a triangle evenly.</summary>
    public static Vector3 SharesAt(int index)
    {
        var point = Scatter.InSquare(index);
        // Folds the square onto the triangle: a point past the diagonal is mirrored through the
        // middle, so with coordinates from -0.5 to 0.5 no share falls below 0. For example (0.3,
        // 0.1) sums to more than 0, turns into (-0.3, -0.1) and then (0.2, 0.4), which leaves 0.4
        // for the third corner.
        point = (point.X + point.Y > 0 ? -point : point) + new Vector2(0.5f);
        return new Vector3(point, 1 - point.X - point.Y);
    }

    /// <summary>All that a level's static renderers show from close by.</summary>
    public static Facet[] AllOf(BakedLevel level) =>
    [
        .. from renderer in level.Covered<MeshRenderer>()
           where renderer.Mesh is not null && IsFinest(renderer)
           from part in renderer.Materials.Take(renderer.Mesh!.SubMeshCount).Index()
           where part.Item is not null
           let mesh = MeshCombiner.Combine([CombineEntry.Of(renderer, part.Index)])
           from corners in mesh.Indices.Select(index => CornerOf(mesh, index, renderer.Color)).Chunk(3)
           where new Triangle(corners[0].Position, corners[1].Position, corners[2].Position).Area > LeastArea
           select new Facet(corners, Shared(part.Item!, renderer)),
    ];

    /// <summary>
    /// A renderer with no DetailGroup above it counts as finest. In a group with no levels, none
    /// does.
    /// </summary>
    private static bool IsFinest(Renderer renderer) =>
        renderer.Owner.GetAbove<DetailGroup>() is not { } detail
        || detail.Levels.Take(1).Any(level => level.Renderers.Contains(renderer));

    /// <summary>
    /// CellCutter and CellFiles tell materials apart by AssetPath, so one without a path cannot go
    /// on. LevelRecipe.Make turns the exception into one that names the level's file.
    /// </summary>
    private static Material Shared(Material material, Renderer user) => material.AssetPath.Length > 0
        ? material
        : throw new FormatException($"{user} is static, so its material must be a file of its own");

    /// <summary>
    /// A missing or zero normal becomes straight up and a missing Uv becomes zero. Colours may be
    /// absent altogether, which means white, but a list that is there must reach every index.
    /// </summary>
    private static FacetCorner CornerOf(Mesh mesh, int index, Color tint) => new(
        mesh.Positions[index],
        mesh.Normals.ElementAtOrDefault(index) is var normal && normal != default ? normal : Vector3.UnitY,
        mesh.Uvs.ElementAtOrDefault(index),
        (mesh.Colors is [] ? Color.White : mesh.Colors[index]) * tint,
        Place: default);

    private Vector3 ColorAt(Vector3 shares)
    {
        var paint = Corners.Select((corner, i) => shares[i] * corner.Color.ToVector()).Aggregate(Vector4.Add);
        var color = Color.FromVector(paint) * Material.Color;
        if (Material.Texture is not { } texture)
        {
            return Radiance.Of(color);
        }

        var uv = Corners.Select((corner, i) => shares[i] * corner.Uv).Aggregate(Vector2.Add);
        // Taking off the floor makes the texture repeat: -0.25 becomes 0.75, which is pixel 48 of
        // 64. A Uv just below a whole number can round up to exactly 1, and the remainder below
        // brings that back to pixel 0.
        var pixel =
            (uv - Vector2.Round(uv, MidpointRounding.ToNegativeInfinity)) * new Vector2(texture.Width, texture.Height);
        return Radiance.Of(color * texture.GetPixel((int)pixel.X % texture.Width, (int)pixel.Y % texture.Height));
    }
}
