namespace ZarnShooter.Tools;

public partial class BaseSplitter
{
    private protected Transform Output => (OutputObject ?? Owner).Transform;

    /// <summary>What the output is named and placed after. A splitter late in a chain need not have a source.</summary>
    private protected SceneObject Origin => SourceObject ?? Owner;

    /// <summary>Makes an object of each piece, in the output's group of that name, which is made if need be.</summary>
    public SceneObject CreateOutputObject(string name, MeshData[] pieces)
    {
        var group = Array.Find(Output.Children.ToArray(), child => child.Name == name)?.Owner
            ?? new SceneObject(name, Output) { IsStatic = Origin.IsStatic };
        var written = 0;
        foreach (var piece in pieces)
        {
            piece.RemoveUnusedVertices();
            if (!piece.IsEmpty())
            {
                Write(piece, new SceneObject($"{Origin.Name}_split_{written++}", group.Transform));
            }
        }

        return group;
    }

    /// <returns>The batcher's result, or the group itself when there is no batcher.</returns>
    public SceneObject? CreateBatch(SceneObject group)
    {
        if (Owner.Get<MaterialBatcher>() is not { } batcher)
        {
            return group;
        }

        (batcher.SourceObject, batcher.OutputObject) = (group, OutputObject);
        batcher.SetDeleteSource(true);
        return batcher.Batch();
    }

    private protected void WriteGroup(string name, List<MeshData> pieces) =>
        CreateBatch(CreateOutputObject(name, [.. pieces]));

    private void Write(MeshData piece, SceneObject target)
    {
        var source = piece.BaseRenderer ?? throw new InvalidOperationException($"{this} got a piece with no renderer.");
        var (from, to) = (Origin.Transform, target.Transform);
        target.IsStatic = source.Owner.IsStatic;
        (to.Position, to.Rotation, to.LocalScale) = (from.Position, from.Rotation, from.LocalScale);

        var mesh = new Mesh { Name = target.Name };
        piece.ApplyMesh(mesh, to, KeepColors);
        target.Add<MeshRenderer>(renderer =>
        {
            renderer.Mesh = mesh;
            renderer.Material = source.Materials[piece.SubMesh]?.Copy();
            renderer.LightmapIndex = source.LightmapIndex;
        });
        target.Add<LightmapRendererData>(data => data.LightmapIndex = source.LightmapIndex);
    }
}
