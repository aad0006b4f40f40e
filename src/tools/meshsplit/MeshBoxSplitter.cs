/*
 * Does nothing while no box is set; otherwise the parameterless Split hands over to the base
 * class's SplitSource, and the other cuts the given meshes at the box and writes both groups.
 */
namespace ZarnShooter.Tools;

/// <summary>Cuts geometry into the groups "Inside" and "Outside" of a box.</summary>
public sealed class MeshBoxSplitter : BaseSplitter
{
    [Saved] public BoxVolume? BoxSpliter { get; set; }

    public override void Split()
    {
        if (BoxSpliter is not null)
        {
            SplitSource(removesBackFaces: false);
        }
    }

    public override void Split(MeshData[] input)
    {
        if (BoxSpliter is not null)
        {
            List<MeshData> inside = [], outside = [];
            Split(input, BoxSpliter, inside, outside);
            WriteGroup("Inside", inside);
            WriteGroup("Outside", outside);
        }
    }
}
