namespace Nexo.Rendering;

/// <summary>The triangles of a sub-mesh that one bone moves more than any other does.</summary>
/// <param name="Bounds">Around them as modelled.</param>
/// <param name="Indices">Three for each triangle.</param>
internal sealed record BonePatch(int SubMesh, int Bone, Bounds Bounds, int[] Indices)
{
    public static BonePatch[] AllOf(Mesh mesh) =>
    [
        .. from subMesh in Enumerable.Range(0, mesh.SubMeshCount)
           from triangle in mesh.GetIndices(subMesh).ToArray().Chunk(3)
           group triangle by (SubMesh: subMesh, Bone: StrongestBone(mesh, triangle)) into patch
           let indices = patch.SelectMany(triangle => triangle).ToArray()
           let bounds = Bounds.Of(Array.ConvertAll(indices, index => mesh.Positions[index]))
           select new BonePatch(patch.Key.SubMesh, patch.Key.Bone, bounds, indices),
    ];

    private static int StrongestBone(Mesh mesh, int[] triangle) => triangle
        .SelectMany(vertex => Enumerable.Range(0, BoneWeights.Count).Select(slot => mesh.BoneWeights[vertex][slot]))
        .GroupBy(pull => pull.Bone, pull => pull.Weight)
        .MaxBy(pulls => pulls.Sum())!.Key;
}
