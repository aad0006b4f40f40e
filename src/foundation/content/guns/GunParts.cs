using Nexo;

namespace ZarnLibs;

/// <summary>On a gun's base object: where its parts go.</summary>
public sealed class GunParts : Component
{
    [Saved] public List<PartTransform> PartTransforms = [];

    /// <summary>The first place of that index, or null.</summary>
    public Transform? GetTransformByPartID(int id) => PartTransforms.Find(part => part.PartIndex == id).Transform;

    /// <param name="PartIndex">An index into <see cref="GunMeshExportConfig.GunAttachPosition"/>.</param>
    public record struct PartTransform(int PartIndex, Transform? Transform);
}
