using Nexo;
using Nexo.Rendering;

namespace ZarnLibs;

/// <summary>Paints a gun's part with built-in materials, by name. A name that is no material leaves a gap.</summary>
public sealed class PartMaterialPath : Component
{
    private const string Folder = "Weapon/AR160/Material/";

    [Saved] public List<string> matPaths = [];

    protected override void OnStart() => Owner.Require<MeshRenderer>().Materials =
        [.. matPaths.Select(name => BuiltInAssets.Load<Material>(Folder + name))];
}
