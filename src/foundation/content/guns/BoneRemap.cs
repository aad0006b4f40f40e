using Nexo;
using Nexo.Rendering;

namespace ZarnLibs;

/// <summary>Binds a skinned part, by its bones' names, to the skeleton of the gun that it is attached to.</summary>
public sealed class BoneRemap : Component
{
    [Saved] public SkinnedMeshRenderer? skinnedMeshRenderer;

    /// <summary>The bones are looked for under its parent.</summary>
    [Saved] public Transform? meshRoot;
    [Saved] public List<string> listBonePaths = [];

    /// <summary>A bone that is not found is logged and left empty.</summary>
    public void RemapBones()
    {
        var candidates = (meshRoot?.Parent ?? meshRoot)?.Owner.GetAllInTree<Transform>(includeInactive: true) ?? [];
        var bones = new Transform?[listBonePaths.Count];
        foreach (var (index, name) in listBonePaths.Index())
        {
            bones[index] = candidates.Find(candidate => candidate.Name == name);
            if (bones[index] is null)
            {
                DebugLog.Error($"Can't find bone: {name} Model name: {Transform.Parent?.Name}");
            }
        }

        // Its bounds follow these bones on screen and off, so there is nothing more to switch on.
        skinnedMeshRenderer?.Bones = bones;
    }

    protected override void OnStart() => DebugLog.Info(Transform.Root.ToString());
}
