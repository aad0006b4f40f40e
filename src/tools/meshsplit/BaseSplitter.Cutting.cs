namespace ZarnShooter.Tools;

public partial class BaseSplitter
{
    /// <summary>Adds what lies in a box to one list, and all the rest to another.</summary>
    public static void Split(MeshData[] input, BoxVolume box, List<MeshData> inside, List<MeshData> outside)
    {
        Vector3[] axes = [Vector3.UnitY, -Vector3.UnitY, Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ];
        var planes = Array.ConvertAll(axes, axis => new PlaneSplitter(
            box.Transform.PointToWorld(box.Center + (axis * Vector3.Abs(box.Size) / 2)),
            Vector3.TransformNormal(axis, box.Transform.LocalToWorld).UnitOrZero()));

        // Most of a level lies well inside its box, and six cuts would only copy it six times.
        HashSet<MeshData> enclosed = [.. input.Where(mesh => !mesh.IsEmpty() && mesh.IsLeftOfAll(planes))];
        foreach (var plane in planes)
        {
            inside.Clear();
            foreach (var mesh in input)
            {
                if (enclosed.Contains(mesh))
                {
                    inside.Add(mesh);
                }
                else
                {
                    SplitInsideBox(plane, [mesh], planes, inside, outside);
                }
            }

            input = [.. inside];
        }
    }

    public static void SplitByPlane(PlaneSplitter plane, MeshData[] input, List<MeshData> left, List<MeshData> right) =>
        SplitInsideBox(plane, input, null, left, right);

    /// <summary>Cuts by one of a box's planes. Empty pieces are dropped.</summary>
    public static void SplitInsideBox(
        PlaneSplitter plane, MeshData[] input, PlaneSplitter[]? box, List<MeshData> inside, List<MeshData> outside)
    {
        foreach (var mesh in input)
        {
            mesh.Split(plane, out var left, out var right, box);
            inside.AddRange(left.IsEmpty() ? [] : [left]);
            outside.AddRange(right.IsEmpty() ? [] : [right]);
        }
    }
}
