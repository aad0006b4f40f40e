using Nexo;
using Nexo.Rendering;

namespace ZarnShooter.TestSupport;

/// <summary>Squares of one metre that face a camera which looks along +Z: the simplest things to draw.</summary>
public static class Cards
{
    public static Mesh NewMesh() => new()
    {
        Name = "Card",
        Positions = [new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0), new(-0.5f, -0.5f, 0)],
        Normals = [.. Enumerable.Repeat(-Vector3.UnitZ, 4)],
        Uvs = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
        Indices = [0, 1, 2, 0, 2, 3],
    };

    public static MeshRenderer Place(Material material, Vector3 position) => Place<MeshRenderer>(material, position);

    /// <summary>The card follows the second of its two bones, which starts where the card is.</summary>
    public static SkinnedMeshRenderer PlaceSkinned(Material material, Vector3 position)
    {
        var skin = Place<SkinnedMeshRenderer>(material, position);
        skin.Mesh!.BindPoses = [Matrix4x4.Identity, Matrix4x4.Identity];
        skin.Mesh.BoneWeights = [.. Enumerable.Repeat(new BoneWeights(0, 0, 1, 0, Vector4.UnitZ), 4)];
        skin.Bones = [skin.Transform, new SceneObject("Bone", skin.Transform).Transform];
        return skin;
    }

    private static T Place<T>(Material material, Vector3 position)
        where T : MeshRenderer, new()
    {
        var card = new SceneObject("Card").Add<T>();
        (card.Mesh, card.Material, card.Transform.Position) = (NewMesh(), material, position);
        return card;
    }
}
