namespace ZarnShooter.Tools;

/// <summary>The sub-meshes that share a lightmap: for each material, told apart by name, those drawn with it.</summary>
internal sealed class LightMapMaterial
{
    public List<Material> Materials { get; } = [];

    public List<List<CombineEntry>> CombineInstanceArrays { get; } = [];
}

/// <summary>
/// Merges the meshes under a source object into as few as their lightmaps, their materials and
/// <see cref="MostVertices"/> allow. The results are new objects; the source stays as it is.
/// </summary>
public sealed partial class MaterialBatcher : Component
{
    public const int MostVertices = 64999;

    // The keys of the meshes that have no lightmap; any other's key is its lightmap's index.
    private const int MovingKey = -2;
    private const int UnmappedKey = -3;

    private const float DarkestTint = 0.3f;

    private readonly OrderedDictionary<int, LightMapMaterial> lmMaterials = [];
    private SceneObject? resultObject;

    [Saved] public SceneObject? SourceObject { get; set; }

    /// <summary>Where the results go; without one, under the batcher's own object.</summary>
    [Saved] public SceneObject? OutputObject { get; set; }

    /// <summary>Merges a lightmap's meshes once more, into meshes of several materials.</summary>
    [Saved] public bool GroupAllInOne { get; set; }

    /// <summary>The results will be mapped anew, and so get no <see cref="LightmapRendererData"/>.</summary>
    [Saved] public bool ReGenerateLmUV2 { get; set; }

    /// <summary>To see the batches: replaces the material of what is static, in a random tint.</summary>
    [Saved] public Material? TestStaticObjectMaterial { get; set; }

    [Saved] public Material? TestDynamicObjectMaterial { get; set; }

    /// <summary>Replaces the cut-out materials of what is not static.</summary>
    [Saved] public Material? TestAlphaObjectMaterial { get; set; }

    /// <summary>Tells whoever ships the results that the source is done with. Batching never deletes it.</summary>
    public bool deleteSource { get; private set; }

    public void SetDeleteSource(bool delete) => deleteSource = delete;

    /// <returns>The last of the groups that it made, one for each lightmap.</returns>
    public SceneObject? Batch()
    {
        if (SourceObject is null)
        {
            return null;
        }

        resultObject = null;
        try
        {
            PrepareBatch(SourceObject.Transform);
            foreach (var (id, key) in lmMaterials.Keys.Index())
            {
                Batch(SourceObject, id, key);
            }
        }
        finally
        {
            lmMaterials.Clear();
        }

        return resultObject;
    }

    private static int Contains(List<Material> materials, string name) =>
        materials.FindIndex(material => material.Name == name);

    private static float RandomTint() => GameRandom.Between(DarkestTint, 1);

    private void PrepareBatch(Transform transform)
    {
        if (!transform.Owner.ActiveInTree)
        {
            return;
        }

        foreach (var renderer in SourceMeshes.On(transform.Owner).Where(SourceMeshes.HasRigidMesh))
        {
            AddBatchMesh(renderer);
        }

        foreach (var child in transform.Children)
        {
            PrepareBatch(child);
        }
    }

    private void AddBatchMesh(MeshRenderer renderer)
    {
        renderer.RequireMaterials();
        var key = !renderer.Owner.IsStatic ? MovingKey
            : renderer.LightmapIndex == Renderer.NoLightmap ? UnmappedKey
            : renderer.LightmapIndex;
        lmMaterials.TryAdd(key, new LightMapMaterial());
        var group = lmMaterials[key];
        for (var subMesh = 0; subMesh < renderer.Mesh!.SubMeshCount; subMesh++)
        {
            var own = renderer.Materials[subMesh]!;
            var material = TestAidFor(own, key) ?? own;
            var index = Contains(group.Materials, material.Name);
            if (index < 0)
            {
                index = group.Materials.Count;
                group.Materials.Add(material);
                group.CombineInstanceArrays.Add([]);
            }

            group.CombineInstanceArrays[index].Add(CombineEntry.Of(renderer, subMesh));
        }
    }

    private Material? TestAidFor(Material own, int key)
    {
        if (key == MovingKey)
        {
            return (own.Blend == BlendMode.Cutout ? TestAlphaObjectMaterial : TestDynamicObjectMaterial)?.Copy();
        }

        var tinted = TestStaticObjectMaterial?.Copy();
        tinted?.Color = new Color(RandomTint(), RandomTint(), RandomTint());
        return tinted;
    }
}
