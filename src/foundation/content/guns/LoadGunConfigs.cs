using Nexo;
using Nexo.Rendering;

namespace ZarnLibs;

/// <summary>Puts a gun together on a fresh copy of its base object.</summary>
public sealed class LoadGunConfigs : Component
{
    private const float AssembledYaw = -90;

    public enum GunType
    {
        Gun,
        GunUI,
    }

    /// <summary>The transform itself or its first descendant of that name, depth first; else null.</summary>
    public static Transform? GetTransformByname(Transform t, string name) => t.Search(name);

    /// <summary>Attaches the parts and turns the gun. Without a <see cref="GunParts"/> it does neither.</summary>
    public void Load(BundledResourceManager manager, GunDatas gunDatas)
    {
        if (Owner.Get<GunParts>() is not { } places)
        {
            return;
        }

        foreach (var part in gunDatas.meshes)
        {
            if (places.GetTransformByPartID(part.GunMeshType.MeshType) is not { } parent
                || part.mesh?.Spawn(parent) is not { } made)
            {
                continue;
            }

            // The same part is shown in the hand and in the shop, by different cameras.
            made.Layer = parent.Owner.Layer;
            if (part.materials.Count > 0)
            {
                Paint(made, part.materials, manager);
                Bind(made);
            }
        }

        Transform.LocalEuler += new Vector3(0, AssembledYaw, 0);
    }

    private static void Paint(SceneObject part, List<MatWithType> listed, BundledResourceManager manager)
    {
        if (part.Get<Renderer>() is { } renderer && renderer.Materials.Length == listed.Count)
        {
            renderer.Materials =
                [.. listed.Select(entry => manager.LoadSingleAssetResource(entry.material.guid) as Material)];
        }
    }

    private void Bind(SceneObject part)
    {
        if (part.Get<BoneRemap>() is { listBonePaths: [var firstBone, ..] } remap)
        {
            remap.meshRoot = GetTransformByname(Transform, firstBone) ?? remap.meshRoot;
            remap.skinnedMeshRenderer = part.Get<Renderer>() as SkinnedMeshRenderer;
            remap.RemapBones();
        }
    }
}
