using Nexo;
using Nexo.Entities;
using Nexo.Physics;

namespace ZarnShooter;

/// <summary>Asks for one ray to be cast on this tick.</summary>
[Game(25)]
internal record struct RaycastComponent(
    Vector3 Origin, Vector3 Direction, float Distance, float SphereCastRadius, int SphereCastMask);

/// <summary>Casts the rays that entities have asked for, as one batch, and takes the requests off them.</summary>
internal sealed class RaycastSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private Cast[] casts = [];
    private CastHit[] hits = [];

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.Collect(GameMatcher.Raycast.Added);

    protected override bool Filter(GameEntity entity) => entity.hasRaycast;

    protected override void Execute(List<GameEntity> entities)
    {
        if (casts.Length < entities.Count)
        {
            (casts, hits) = (new Cast[entities.Capacity], new CastHit[entities.Capacity]);
        }

        for (var i = 0; i < entities.Count; i++)
        {
            var ray = entities[i].raycast;
            casts[i] = new Cast(ray.Origin, ray.Direction, ray.Distance, new LayerMask(ray.SphereCastMask));
            entities[i].RemoveRaycast();
        }

        Casts.Batch(casts.AsMemory(0, entities.Count), hits, GameRaycastData.LeastCastsPerJob);
    }
}
