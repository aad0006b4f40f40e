using Nexo;
using Nexo.Animation;
using Nexo.Rendering;

namespace ZarnLibs;

/// <summary>What <see cref="LoadGunConfigs"/> puts a gun together from.</summary>
public sealed class GunDatas
{
    /// <summary>The base object, which carries a <see cref="GunParts"/>.</summary>
    public Template? gunTemplate;
    public Template? gunTemplate_UI;
    public List<GunMesh> meshes = [];
    public List<Material> materials = [];
    public List<AnimActionType> animations = [];
}

/// <summary>A part of a gun, and where it is attached.</summary>
public sealed class GunMesh
{
    public GunMeshType GunMeshType;
    public Template? mesh;
    public List<MatWithType> materials = [];
}

/// <param name="MeshType">An index into <see cref="GunMeshExportConfig.GunAttachPosition"/>.</param>
public record struct GunMeshType(int MeshType);

/// <summary>Which maps a part's material has. The name keeps the spelling that gun data is made with.</summary>
public enum MatterialAddition
{
    BumpSpec,
    DiffOnly,
}

/// <summary>One material of a part.</summary>
public sealed class MatWithType
{
    [AssetType(typeof(Material))] public WeakAssetReference material = new();
    public MatterialAddition matType;
}

/// <summary>The clip that plays an action.</summary>
public sealed class AnimActionType
{
    public AnimationAction animationAction;
    public AnimationClip? animation;
}

/// <param name="animAction">An index into <see cref="AnimationExportConfig.Action"/>.</param>
/// <param name="animForPartType">An index into <see cref="AnimationExportConfig.AnimPrefixes"/>.</param>
public record struct AnimationAction(int animAction, int animForPartType);
