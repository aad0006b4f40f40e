using Nexo;
using Nexo.Rendering;

namespace ZarnLibs;

/// <summary>What follows the body in a zombie's mesh, for the head, the right and left arm and then the legs.</summary>
public enum SubMeshCutType
{
    /// <summary>Each limb.</summary>
    SixSubMesh,

    /// <summary>Each limb intact, and then cut.</summary>
    ElevenSubMesh,
}

/// <summary>
/// Gathers a zombie's body and the limbs that it still has into its first sub-mesh, so that one material draws it.
/// The mesh itself is changed, for every renderer that shares it.
/// </summary>
public sealed class MergeSubMesh : Component
{
    private const int Body = 0;
    private const int SubMeshesWithoutCuts = 6;

    [Saved] public SkinnedMeshRenderer? SkinnedMesh;
    [Saved] public List<int[]> listSubMesh = [];
    [Saved] public SubMeshCutType SubMeshType = SubMeshCutType.ElevenSubMesh;
    [Saved] public int headHP = 1;
    [Saved] public int rArmHP = 1;
    [Saved] public int lArmHP = 1;
    [Saved] public int rLegHP = 1;
    [Saved] public int lLegHP = 1;

    /// <summary>Not used.</summary>
    [Saved] public bool change;
    [Saved] public List<int> listTriangles = [];

    private Mesh Mesh => SkinnedMesh?.Mesh ?? throw new InvalidOperationException($"{this} has no mesh.");

    /// <summary>Notes the sub-meshes as they were modelled. Call it once, before the first merge.</summary>
    public void InitData()
    {
        if (Mesh.SubMeshCount <= SubMeshesWithoutCuts)
        {
            SubMeshType = SubMeshCutType.SixSubMesh;
        }

        for (var i = 0; i < Mesh.SubMeshCount; i++)
        {
            listSubMesh.Add([.. Mesh.GetIndices(i)]);
        }
    }

    public void MergeMesh() => MergeMesh(headHP, rArmHP, lArmHP, rLegHP, lLegHP);

    public void MergeMesh(int headHp, int rArmHp, int lArmHp, int rLegHp, int lLegHp)
    {
        listTriangles.Clear();
        Append(Body);
        var stride = SubMeshType == SubMeshCutType.ElevenSubMesh ? 2 : 1;
        ReadOnlySpan<int> limbs = [headHp, rArmHp, lArmHp, rLegHp, lLegHp];
        for (var limb = 0; limb < limbs.Length; limb++)
        {
            AddMesh(limbs[limb], Body + 1 + (limb * stride), SubMeshType);
        }

        Mesh.SetIndices(Body, [.. listTriangles]);
    }

    /// <summary>Adds the limb whose intact sub-mesh has that index, or its stump, if the mesh has it.</summary>
    public void AddMesh(int hp, int index, SubMeshCutType subMeshType)
    {
        if (index >= listSubMesh.Count)
        {
            return;
        }

        if (hp > 0)
        {
            Append(index);
        }
        else if (subMeshType == SubMeshCutType.ElevenSubMesh)
        {
            Append(index + 1);
        }
    }

    private void Append(int index) => listTriangles.AddRange(listSubMesh.ElementAtOrDefault(index)
        ?? throw new InvalidOperationException(
            $"{this} needs sub-mesh {index}, but {nameof(InitData)} has noted {listSubMesh.Count}."));
}
