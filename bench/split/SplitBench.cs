/*
 * Times the cutting of a terrain into cells together with their batching, for about 50,000 and
 * 500,000 triangles. Milliseconds makes the game and the terrain outside the measured work, then
 * takes the median of seven calls of Split.
 */
using Nexo;
using Nexo.Rendering;
using ZarnShooter.Tools;

namespace ZarnShooter.Bench;

/// <summary>Cutting one rolling terrain into 4 by 1 by 4 cells and batching them, at two sizes.</summary>
internal sealed class SplitBench : BenchGroup
{
    private const int Runs = 7;
    private const float Width = 100;

    public override string Name => "split";

    public override IEnumerable<(string Name, double Value)> Measure()
    {
        // Once for nothing, so that the runtime has finished optimising.
        Milliseconds(triangles: 500_000);

        yield return ("50k_ms", Milliseconds(triangles: 50_000));
        yield return ("500k_ms", Milliseconds(triangles: 500_000));
    }

    private static double Milliseconds(int triangles)
    {
        using var game = new HeadlessGame();
        // Two triangles to a square: 500,000 give 500 squares along a side, and 50,000 give 158,
        // which makes 49,928 triangles.
        var terrain = Terrain.Rolling((int)Math.Round(Math.Sqrt(triangles / 2.0)), Width);
        return Cost.Of(() => Split(terrain), Runs, runsPerBatch: 1).Milliseconds;
    }

    /// <summary>
    /// Making the objects and checking the outcome are part of the measured time.
    /// </summary>
    private static void Split(Mesh terrain)
    {
        var source = SceneObject.Dormant("Terrain");
        source.IsStatic = true;
        source.Add<MeshRenderer>(renderer => (renderer.Mesh, renderer.Material) = (terrain, new Material()));

        var tool = SceneObject.Dormant("Tool");
        var box = tool.Add<BoxVolume>(volume => volume.Size = new Vector3(Width + 1));
        tool.Add<MaterialBatcher>();
        // Split starts at once, so the source, the box and the batcher have to be set up before
        // it.
        tool.Add<MeshCellSpliter>(splitter => (splitter.SourceObject, splitter.Bound) = (source, box)).Split();

        var batched = tool.GetAllInTree<MeshRenderer>().Where(each => each.Name.Contains(MaterialBatcher.RunMark));
        // Cutting may add triangles along the cells' borders, so a larger sum passes.
        if (batched.Sum(each => each.Mesh!.IndexCount) < terrain.IndexCount)
        {
            throw new InvalidOperationException("The batched cells lack some of the triangles.");
        }
    }
}
