/*
 * Turns the entries that PrepareBatch sorted into lmMaterials into new objects, one group for each
 * lightmap key. Batch cuts each material's entries into runs, merges each run into a mesh, and
 * AddResult hangs it under the group. With GroupAllInOne the merged meshes are held back and
 * merged a second time.
 */
namespace ZarnShooter.Tools;

public sealed partial class MaterialBatcher
{
    /// <summary>What the name of every result of one material holds.</summary>
    public const string RunMark = "_group_";

    /// <summary>
    /// Cuts entries into runs that fit one mesh. A mesh that is too large for any gets a run of its own.
    /// </summary>
    private static IEnumerable<Range> Runs(List<CombineEntry> entries)
    {
        // Counts of 40000, 20000 and 10000 give the ranges 0..2 and 2..3, since the third would
        // bring the total to 70000.
        var (start, total) = (0, 0);
        foreach (var (index, mesh) in entries.Select(entry => entry.Mesh).Index())
        {
            if (mesh.VertexCount > MostVertices)
            {
                DebugLog.Warning(
                    $"The mesh \"{mesh.Name}\" has {mesh.VertexCount} vertices, over {MostVertices}: kept alone.");
            }

            // The first test keeps a run from being empty when its first mesh is already over the
            // limit.
            if (index > start && total + mesh.VertexCount > MostVertices)
            {
                yield return start..index;
                (start, total) = (index, 0);
            }

            total += mesh.VertexCount;
        }

        yield return start..entries.Count;
    }

    private void Batch(SceneObject source, int id, int key)
    {
        var suffix = lmMaterials.Count > 1 ? $"_lm_{id}" : "";
        // AddBatchMesh gives the unmapped key and lightmap indices only to static renderers, so
        // the key alone settles those cases.
        var isStatic = key switch { MovingKey => false, UnmappedKey or >= 0 => true, _ => source.IsStatic };
        var group = resultObject = new SceneObject(source.Name + suffix, (OutputObject ?? Owner).Transform);
        group.IsStatic = isStatic;

        // The merged meshes are in world space.
        var place = group.Transform;
        (place.Position, place.Rotation, place.LocalScale) =
            (default, Quaternion.Identity, Vector3.One / place.WorldScale);

        List<CombineEntry> kept = [];
        List<Material> keptMaterials = [];
        foreach (var (index, material) in lmMaterials[key].Materials.Index())
        {
            var entries = lmMaterials[key].CombineInstanceArrays[index];
            foreach (var run in Runs(entries))
            {
                var mesh = MeshCombiner.Combine(entries[run]);
                // The end of a run tells apart the runs of one material, and the index tells apart
                // the materials.
                mesh.Name = $"{source.Name}{RunMark}{index}_{run.End.Value}{suffix}";
                if (GroupAllInOne)
                {
                    // The merged mesh is already in world space, hence the identity matrix. Both
                    // lists must grow in step, because one range later cuts both.
                    kept.Add(new CombineEntry(mesh, 0, Matrix4x4.Identity));
                    keptMaterials.Add(material);
                }
                else
                {
                    AddResult(group, mesh, [material], key);
                }
            }
        }

        foreach (var (number, run) in GroupAllInOne ? Runs(kept).Index() : [])
        {
            var mesh = MeshCombiner.Combine(kept[run], keepApart: true);
            mesh.Name = $"{source.Name}{suffix}_g_{number}";
            AddResult(group, mesh, [.. keptMaterials[run]], key);
        }
    }

    private void AddResult(SceneObject group, Mesh mesh, Material[] materials, int key)
    {
        var result = new SceneObject(mesh.Name, group.Transform) { IsStatic = group.IsStatic };
        var renderer = result.Add<MeshRenderer>();
        (renderer.Mesh, renderer.Materials) = (mesh, materials);
        if (key >= 0)
        {
            // From zero up, the key is itself the lightmap index.
            renderer.LightmapIndex = renderer.RealtimeLightmapIndex = key;
            if (!ReGenerateLmUV2)
            {
                result.Add<LightmapRendererData>(data => data.LightmapIndex = key);
            }
        }

        DebugLog.Info($"{result.Name} : Vert: {mesh.VertexCount} - Tris: {mesh.IndexCount / 3}");
    }
}
