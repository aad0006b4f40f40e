using Nexo.Entities;

namespace ZarnShooter;

/// <summary>A projectile that is asked for, as a server would be told of it.</summary>
internal struct ProjectileSpawnRequestData(
    int tick, int tickDelay, int projectileRegistryId, int teamId, Vector3 startPosition, Vector3 endPosition)
{
    public int ProjectileTypeRegistryId = projectileRegistryId;
    public int StartTick = tick;
    public Vector3 StartPosition = startPosition;
    public Vector3 EndPosition = endPosition;
    public int TeamId = teamId;
    public int CollisionTestTickDelay = tickDelay;
}

/// <summary>Asks for a projectile. The rifle makes its own, so nothing does.</summary>
[Bullet(0)]
internal sealed class ProjectileSpawnRequestComponent
{
    public ProjectileSpawnRequestData ProjectileSpawnRequestData;
}

/// <summary>Hears the requests and leaves them be. It is not among the <see cref="GameSystems"/>.</summary>
internal sealed class ProjectileSpawnHandleSystem(Contexts contexts) : ReactiveSystem<BulletEntity>(contexts.bullet)
{
    protected override Collector<BulletEntity> GetTrigger(Context<BulletEntity> context) =>
        context.Collect(BulletMatcher.ProjectileSpawnRequest.Added);

    protected override bool Filter(BulletEntity entity) => entity.hasProjectileSpawnRequest;

    protected override void Execute(List<BulletEntity> entities)
    {
    }
}
