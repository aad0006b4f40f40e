/*
 * Fills a round-robin pool once, in the constructor, and then starts its next copy at the place
 * each request gives.
 */
using Nexo;
using Nexo.Entities;
using ZarnLibs;

namespace ZarnShooter;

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
            // The next copy is taken even if it is still playing, so more requests at once than
            // PoolSize move effects that have just begun.
            pool.Next().StartEffect(entity.particleRequest.position, entity.particleRequest.rotation);
            // Only the request goes and the entity stays, so adding the component again plays
            // another effect.
            entity.RemoveParticleRequest();
        }
    }
}
