using Nexo;
using Nexo.Effects;
using Nexo.Entities;
using ZarnLibs;

namespace ZarnShooter;

/// <summary>Asks for the pooled particle effect to be played at a place.</summary>
[Game(22)]
internal sealed class ParticleRequestComponent
{
    public Vector3 position;
    public Quaternion rotation;
}

/// <summary>Names the effect that a <see cref="ParticleRequestComponent"/> plays, and the size of its pool.</summary>
internal sealed class ParticleEffectDefinitions : DataAsset
{
    [Saved, AssetType(typeof(Template))] public WeakAssetReference particleEffectReference = new();
    [Saved] public int PoolSize = 16;

    public static ParticleEffectDefinitions Load() =>
        BuiltInAssets.Require<ParticleEffectDefinitions>("Particle_Effect_Definitions");
}

/// <summary>The root of a pooled effect.</summary>
internal sealed class ParticalEffectMono : Component
{
    [Saved] public ParticleSystem? Particles;

    public void StartEffect(Vector3 position, Quaternion rotation)
    {
        Transform.Position = position;
        Transform.Rotation = rotation;
        Particles?.Play();
    }

    public void CancelEffect() => Particles?.Stop();
}

/// <summary>Plays the pooled effect for each request.</summary>
internal sealed class ParticalRequestHandleSystem : ReactiveSystem<GameEntity>
{
    private readonly RoundRobinPool<ParticalEffectMono> pool;

    public ParticalRequestHandleSystem(Contexts contexts, BundledResourceManager resources)
        : base(contexts.game)
    {
        var definitions = ParticleEffectDefinitions.Load();
        pool = new(resources.Require<Template>(definitions.particleEffectReference), definitions.PoolSize);
    }

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.Collect(GameMatcher.ParticleRequest.Added);

    protected override bool Filter(GameEntity entity) => entity.hasParticleRequest;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            pool.Next().StartEffect(entity.particleRequest.position, entity.particleRequest.rotation);
            entity.RemoveParticleRequest();
        }
    }
}
