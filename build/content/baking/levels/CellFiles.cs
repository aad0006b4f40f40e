/*
 * Packs the batches into one binary glTF model and writes beside it a JSON template that is based
 * on that model. Each batch becomes a node and a mesh under its own name, and the template's
 * overrides are keyed by the same name, so the two files fit only when written from one list.
 */
using Newtonsoft.Json;
using Nexo.Rendering;
using SharpGLTF.Memory;
using ZarnShooter.Tools;

namespace ZarnShooter.ContentBuilder.Baking;

/// <summary>Writes a level's batches as a model, and the template that gives each its place in the lightmaps.</summary>
internal static class CellFiles
{
    public static void Write(List<MeshRenderer> batches, BakedLevel level, RecipeContext context)
    {
        var model = level.CellsPath + "Model";
        // Batches without LightmapRendererData get no override. ToDictionary throws if two of the
        // others share a name.
        var overrides = batches.Where(batch => batch.Owner.Get<LightmapRendererData>() is not null).ToDictionary(
            batch => batch.Name,
            batch => new { components = new { LightmapRendererData = new { batch.LightmapIndex } } });
        var template = new { type = "Template", template = model, name = "Cells", @static = true, overrides };
        context.Write($"{model}.glb", ToGlb(batches));
        context.Write($"{level.CellsPath}.json", JsonConvert.SerializeObject(template));
    }

    private static byte[] ToGlb(List<MeshRenderer> batches)
    {
        var file = new GlbFile();
        var top = file.Root.DefaultScene.CreateNode("Cells");
        foreach (var batch in batches)
        {
            var mesh = batch.Mesh!;
            var written = top.CreateNode(batch.Name).Mesh = file.Root.CreateMesh(batch.Name);
            // Normals, Uvs and Colors are read by the position's index, so none may be shorter
            // than Positions.
            var vertices =
                mesh.Positions.Select((position, i) => (position, mesh.Normals[i], mesh.Uvs[i], mesh.Colors[i]));
            var primitive = file.AddPrimitive(written, batch.Material!.AssetPath, mesh.Indices, vertices);
            file.Set(primitive, "TEXCOORD_1", AttributeFormat.Float2, mesh.LightmapUvs);
        }

        return file.ToBytes();
    }
}
