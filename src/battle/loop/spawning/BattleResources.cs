using Nexo;
using ZarnLibs;

namespace ZarnShooter;

internal static class BattleResources
{
    /// <summary>Copies a template to the top of the scene, for as long as the battle lasts.</summary>
    public static SceneObject Spawn(this BundledResourceManager resources, WeakBase template) =>
        BattleScope.Own(resources.Require<Template>(template).Spawn());
}
