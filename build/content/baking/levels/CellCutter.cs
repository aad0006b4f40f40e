using Nexo;
using Nexo.Rendering;
using ZarnShooter.Tools;

namespace ZarnShooter.ContentBuilder.Baking;

/// <summary>Runs the cell splitter and the material batcher over a level's scenery.</summary>
internal static class CellCutter
{
    /// <returns>The batches: a renderer for each material of each cell, with its mesh in the level's space.</returns>
    public static List<MeshRenderer> Cut(Facet[] scenery, BakedLevel level)
    {
        var source = SceneObject.Dormant(level.Key);
        source.IsStatic = true;
        foreach (var alike in scenery.GroupBy(facet => facet.Material))
        {
            var renderer = new SceneObject(alike.Key.Name, source.Transform) { IsStatic = true }.Add<MeshRenderer>();
            (renderer.Mesh, renderer.Material) = (Join(alike), alike.Key.Copy());
            renderer.LightmapIndex = alike.Key.Unlit || level.Lighting is null ? Renderer.NoLightmap : 0;

            // The batcher tells materials apart by name, which files in different folders may share.
            renderer.Material.Name = alike.Key.AssetPath;
        }

        var tool = SceneObject.Dormant("Cells");
        tool.Add<MaterialBatcher>();
        var splitter = tool.Add<MeshCellSpliter>();
        (splitter.SourceObject, splitter.KeepColors) = (source, true);
        LayGrid(splitter, BaseSplitter.GetObjectBound(source).Including(level.Area).Grown(1), level);
        splitter.Split();
        return tool.GetAllInTree<MeshRenderer>().FindAll(each => each.Name.Contains(MaterialBatcher.RunMark));
    }

    /// <summary>
    /// The cuts run through the play area, but the box holds everything. A box that clipped would cut some triangles
    /// and not their neighbours, and the sky would sparkle through the joints.
    /// </summary>
    private static void LayGrid(MeshCellSpliter splitter, Bounds all, BakedLevel level)
    {
        splitter.Bound = splitter.Owner.Add<BoxVolume>(box => (box.Center, box.Size) = (all.Center, all.Size));
        splitter.NumRowX = splitter.NumRowZ = level.Cells;
        splitter.UpdateBound();
        for (var i = 1; i < level.Cells; i++)
        {
            var offset = level.Area.Min + (level.Size * i / level.Cells) - splitter.GetBoundMin();
            splitter.SetDX(i, offset.X);
            splitter.SetDZ(i, offset.Z);
        }
    }

    private static Mesh Join(IEnumerable<Facet> facets)
    {
        OrderedDictionary<FacetCorner, int> numbers = [];
        var corners = facets.SelectMany(facet => facet.Corners);
        return new Mesh
        {
            Indices =
                [.. corners.Select(each => numbers.TryAdd(each, numbers.Count) ? numbers.Count - 1 : numbers[each])],
            Positions = [.. numbers.Keys.Select(corner => corner.Position)],
            Normals = [.. numbers.Keys.Select(corner => corner.Normal)],
            Uvs = [.. numbers.Keys.Select(corner => corner.Uv)],
            LightmapUvs = [.. numbers.Keys.Select(corner => corner.Place)],
            Colors = [.. numbers.Keys.Select(corner => corner.Color)],
        };
    }
}
