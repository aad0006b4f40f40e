using Nexo;

namespace ZarnShooter;

/// <summary>Lists a rig's bones, and remembers the pose that they were made in.</summary>
internal sealed class Skeleton : Component
{
    private static readonly GameStatic<Action<Skeleton>?> enabledHandlers = new();
    private static readonly GameStatic<Action<Skeleton>?> disabledHandlers = new();

    [Saved] public bool drawSkeleton;
    [Saved] public Color skeletonColor = new(0, 1, 0);
    [Saved] public float boneSize = 1;
    [Saved] public bool drawTripods;
    [Saved] public Transform?[] bones = [];
    [Saved] public int[] nameHashes = [];

    /// <summary>-1 for a bone whose parent is not one.</summary>
    [Saved] public int[] parentIndex = [];

    [Saved] public Bonepose[] importPose = [];

    /// <summary>For tools that draw skeletons. The game raises neither event.</summary>
    public static event Action<Skeleton> SkeletonEnabled
    {
        add => enabledHandlers.Value += value;
        remove => enabledHandlers.Value -= value;
    }

    public static event Action<Skeleton> SkeletonDisabled
    {
        add => disabledHandlers.Value += value;
        remove => disabledHandlers.Value -= value;
    }

    /// <summary>FNV-1a. The hashes are stored, and the runtime's own differ from one launch to the next.</summary>
    public static int HashOf(string name)
    {
        const uint Basis = 2166136261;
        const uint Prime = 16777619;
        return (int)name.Aggregate(Basis, (hash, letter) => (hash ^ letter) * Prime);
    }

    /// <summary>Takes a tree as the bones, breadth first, in their present pose. No tree leaves none.</summary>
    public bool StoreBoneData(Transform? root)
    {
        List<Transform> found = root is null ? [] : [root];
        for (var i = 0; i < found.Count; i++)
        {
            found.AddRange(found[i].Children);
        }

        bones = [.. found];
        nameHashes = [.. found.Select(bone => HashOf(bone.Name))];
        importPose = [.. found.Select(bone => new Bonepose(bone.LocalPosition, bone.LocalRotation, bone.LocalScale))];
        parentIndex = [.. found.Select(bone => bone.Parent is { } parent ? GetBoneIndex(HashOf(parent.Name)) : -1)];
        return root is not null;
    }

    /// <summary>The first bone whose name has that hash, or -1.</summary>
    public int GetBoneIndex(int hash) => Array.IndexOf(nameHashes, hash);

    /// <summary>False, and nothing moves, if there are no bones or the pose was stored for other ones.</summary>
    public bool GotoBindpose()
    {
        if (bones.Length == 0 || bones.Length != importPose.Length)
        {
            return false;
        }

        foreach (var (bone, pose) in bones.Zip(importPose))
        {
            if (bone is { IsDestroyed: false })
            {
                bone.SetLocal(pose.localPosition, pose.localRotation, pose.localScale);
            }
        }

        return true;
    }

    public record struct Bonepose(Vector3 localPosition, Quaternion localRotation, Vector3 localScale);
}
