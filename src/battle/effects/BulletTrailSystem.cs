using Nexo;
using Nexo.Entities;

namespace ZarnShooter;

/// <summary>A tracer mesh in flight. It starts again when either end changes.</summary>
[Game(4)]
internal sealed class BulletTrailComponent
{
    public Vector3 From;
    public Vector3 To;
    public BulletTrailMono BulletTrailMono = null!;

    private Vector3 cacheFrom;
    private Vector3 cacheTo;

    /// <returns>Whether it has finished.</returns>
    public bool UpdateBulletTrail()
    {
        if (From != cacheFrom || To != cacheTo)
        {
            BulletTrailMono.Emit(From, To, 0);
            (cacheFrom, cacheTo) = (From, To);
        }

        return BulletTrailMono.Process(GameTime.Delta);
    }
}

/// <summary>Flies the tracer meshes, and destroys the entities of those that have finished.</summary>
internal sealed class BulletTrailSystem(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> trails = contexts.game.Group(GameMatcher.BulletTrail);

    public void Execute()
    {
        foreach (var entity in trails)
        {
            if (entity.bulletTrail.UpdateBulletTrail())
            {
                entity.Destroy();
            }
        }
    }
}
