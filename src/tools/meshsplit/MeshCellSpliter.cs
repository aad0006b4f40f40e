/*
 * Split(MeshData[]) refreshes the box's corners and cuts, clips the meshes to the box, slices the
 * inside along Y, Z and X in turn, and writes the pieces as groups. UpdateBound has to run first,
 * because CalcCellBox and Slice read the corners and offsets that it sets. Whole objects then go
 * into containers by the even cells, not by cuts that were moved. At the end the box is disabled
 * and stops being a trigger.
 */
namespace ZarnShooter.Tools;

/// <summary>
/// Cuts the geometry in a box into a grid of cells, and sorts the objects that stay whole into a container for each.
/// </summary>
public sealed partial class MeshCellSpliter : BaseSplitter
{
    [Saved] public BoxVolume? Bound { get; set; }

    /// <summary>Writes what lies outside the box too, instead of leaving it for the next splitter of a chain.</summary>
    [Saved] public bool CreateOutsideObject { get; set; }

    [Saved] public int NumRowX { get; set; } = 4;

    [Saved] public int NumRowY { get; set; } = 1;

    [Saved] public int NumRowZ { get; set; } = 4;

    /// <summary>
    /// With a count of zero the cell size would be a division by zero, so both Split overloads test
    /// this first.
    /// </summary>
    private bool HasGrid => Bound is not null && NumRowX > 0 && NumRowY > 0 && NumRowZ > 0;

    public override void Split()
    {
        if (HasGrid)
        {
            SplitSource(removesBackFaces: true);
        }
    }

    public override void Split(MeshData[] input)
    {
        if (!HasGrid)
        {
            return;
        }

        UpdateBound();
        CalcCellBox();
        if (input.Length > 0)
        {
            WriteCells(Clip(input));
        }

        FillContainers(nonStaticsObject, "Dynamic", areStatic: false);
        FillContainers(staticsObject, "Static", areStatic: true);
        (Bound!.Enabled, Bound.IsTrigger) = (false, false);
    }

    private List<MeshData> Clip(MeshData[] input)
    {
        List<MeshData> inside = [], outside = [];
        Split(input, Bound!, inside, outside);
        nextSpliterData.Clear();
        if (CreateOutsideObject)
        {
            WriteGroup($"{Origin.Name}_Outside", outside);
        }
        else
        {
            nextSpliterData.AddRange(outside);
        }

        return inside;
    }

    private void WriteCells(List<MeshData> inside)
    {
        // Yields the highest Y slab first, then rising Z, then falling X: with the default counts
        // 4, 1 and 4, the first cell is the one at x 3, z 0.
        var cells = Slice(inside, Vector3.UnitY, cellY).Reverse()
            .SelectMany(slab => Slice(slab, Vector3.UnitZ, cellZ))
            .SelectMany(slice => Slice(slice, Vector3.UnitX, cellX).Reverse());
        foreach (var cell in cells.Where(cell => cell.Count > 0))
        {
            WriteGroup($"{Origin.Name}_Inside_{SessionObjectID}", cell);
            SessionObjectID++;
        }
    }

    /// <summary>The parts between the cuts along an axis, the lowest first.</summary>
    private IEnumerable<List<MeshData>> Slice(List<MeshData> rest, Vector3 axis, float[] offsets)
    {
        // The first and last offsets stand for the box's own faces, where Clip has already cut.
        // Four rows have five offsets, so three cuts and four parts; one row has no cut and
        // returns rest whole.
        foreach (var offset in offsets[1..^1])
        {
            List<MeshData> before = [], beyond = [];
            SplitByPlane(new PlaneSplitter(boundMin + (offset * axis), axis), [.. rest], before, beyond);
            yield return before;
            rest = beyond;
        }

        yield return rest;
    }

    private void FillContainers(List<SceneObject> collected, string name, bool areStatic)
    {
        SortedDictionary<int, SceneObject> containers = [];

        // An object cannot move under a container that is to stand below itself.
        foreach (var member in collected.Where(member => !Output.IsWithin(member.Transform)))
        {
            // An object whose bounds have no size, or whose centre lies in no cell, keeps its
            // parent.
            var box = GetObjectBound(member);
            var cell = box.Size == default ? -1 : FindCellBox(box);
            if (cell < 0)
            {
                continue;
            }

            if (!containers.TryGetValue(cell, out var container))
            {
                containers[cell] = container = new SceneObject($"{name}{cell}", Output) { IsStatic = areStatic };
                container.Transform.Position = cellBox[cell].Center;
            }

            member.Transform.SetParent(container.Transform, keepWorldPose: true);
        }

        foreach (var container in containers.Values)
        {
            // Measured only after the members have moved in, so that the area spans them; its
            // centre is an offset from the container.
            var (box, area) = (GetObjectBound(container), container.Add<OcclusionArea>());
            (area.Center, area.Size) = (box.Center - container.Transform.Position, box.Size);
        }

        collected.Clear();
    }
}
