using Nexo;
using ZarnLibs;

namespace ZarnShooter;

/// <summary>Names the effect that a <see cref="ParticleRequestComponent"/> plays, and the size of its pool.</summary>
internal sealed class ParticleEffectDefinitions : DataAsset
{
    [Saved, AssetType(typeof(Template))] public WeakAssetReference particleEffectReference = new();
    [Saved] public int PoolSize = 16;

    public static ParticleEffectDefinitions Load() =>
        BuiltInAssets.Require<ParticleEffectDefinitions>("Particle_Effect_Definitions");
}
