using Nexo;
using Nexo.Physics;
using Nexo.Rendering;
using ZarnShooter.Tools;

namespace ZarnShooter.ContentBuilder.Baking;

/// <summary>A corner of a <see cref="Facet"/>.</summary>
/// <param name="Place">Where it lies in the lightmap, from 0 to 1.</param>
internal readonly record struct FacetCorner(Vector3 Position, Vector3 Normal, Vector2 Uv, Color Color, Vector2 Place);

/// <summary>One triangle of a level's static scenery, in the level's space.</summary>
internal sealed class Facet(FacetCorner[] corners, Material material)
{
    private const float LeastArea = 1e-8f;

    public FacetCorner[] Corners { get; } = corners;

    public Material Material { get; } = material;

    public Triangle Shape { get; } = new(corners[0].Position, corners[1].Position, corners[2].Position);

    /// <summary>All that a level's static renderers show from close by.</summary>
    public static Facet[] AllOf(BakedLevel level) =>
    [
        .. from renderer in level.Covered<MeshRenderer>()
           where renderer.Mesh is not null && IsFinest(renderer)
           from part in renderer.Materials.Take(renderer.Mesh!.SubMeshCount).Index()
           where part.Item is not null
           let mesh = MeshCombiner.Combine([CombineEntry.Of(renderer, part.Index)])
           from corners in mesh.Indices.Select(index => CornerOf(mesh, index, renderer.Color)).Chunk(3)
           let facet = new Facet(corners, Shared(part.Item!, renderer))
           where facet.Shape.Area > LeastArea
           select facet,
    ];

    private static bool IsFinest(Renderer renderer) =>
        renderer.Owner.GetAbove<DetailGroup>() is not { } detail
        || detail.Levels.Take(1).Any(level => level.Renderers.Contains(renderer));

    private static Material Shared(Material material, Renderer user) => material.AssetPath.Length > 0
        ? material
        : throw new FormatException($"{user} is static, so its material must be a file of its own");

    private static FacetCorner CornerOf(Mesh mesh, int index, Color tint) => new(
        mesh.Positions[index],
        mesh.Normals.ElementAtOrDefault(index) is var normal && normal != default ? normal : Vector3.UnitY,
        mesh.Uvs.ElementAtOrDefault(index),
        (mesh.Colors is [] ? Color.White : mesh.Colors[index]) * tint,
        Place: default);
}
