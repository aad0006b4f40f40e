using Nexo;
using Nexo.Effects;
using Nexo.Entities;
using ZarnLibs;

namespace ZarnShooter;

/// <summary>Names the flash that is put on a gun's muzzle.</summary>
internal sealed class GunFlashDefinitions : DataAsset
{
    [Saved, AssetType(typeof(Template))] public WeakAssetReference gunFlashReference = new();

    public static GunFlashDefinitions Load() => BuiltInAssets.Require<GunFlashDefinitions>("GunFlash_Definitions");
}

/// <summary>The root of a muzzle flash. The barrel points along its forward axis.</summary>
internal sealed class GunFlashMono : Component
{
    [Saved] public ParticleSystem? ParticleSystem;

    public void PlayParticle() => ParticleSystem?.Play();
}

/// <summary>The held gun's muzzle. Adding or replacing it makes the muzzle flash.</summary>
[Game(15)]
internal sealed class GunFlashComponent
{
    public Transform FiringTransform = null!;
    public GunFlashMono GunFlashMono = null!;

    public void UpdateGunFlash()
    {
        if (GunFlashMono.IsLive())
        {
            GunFlashMono.PlayParticle();
        }
    }
}

/// <summary>Shows a flash for each shot.</summary>
internal sealed class GunFlashSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.Collect(GameMatcher.GunFlash.Added);

    protected override bool Filter(GameEntity entity) => entity.hasGunFlash;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            entity.gunFlash.UpdateGunFlash();
        }
    }
}
