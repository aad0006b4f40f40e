/*
 * Builds the round-robin pool of tracer meshes when the battle starts, and keeps it in a component
 * on an entity made for it. Initialize adds the component, loads the definitions and the template
 * they refer to, then calls Fill, which spawns the copies up front.
 */
using Nexo;
using Nexo.Entities;
using ZarnLibs;

namespace ZarnShooter;

/// <summary>Names the tracer mesh, and how many can fly at once.</summary>
internal sealed class BulletTrailDefinitions : DataAsset
{
    [Saved, AssetType(typeof(Template))] public WeakAssetReference bulletTrailReference = new();
    [Saved] public int PoolSize;

    public static BulletTrailDefinitions Load() =>
        BuiltInAssets.Require<BulletTrailDefinitions>("BulletTrail_Definitions");
}

/// <summary>The battle's tracer meshes.</summary>
[Game(5)]
internal sealed class BulletTrailPoolComponent
{
    public Transform? Transform;

    private Pool? pool;

    public void Fill(Template template, int size) => pool = new Pool(template, size);

    /// <summary>
    /// Needs Fill to have run, and throws until then. With a PoolSize of 3, the fourth call gives
    /// the first tracer again, even if it is still flying.
    /// </summary>
    public BulletTrailMono GetBulletTrailMono() =>
        pool?.Next() ?? throw new InvalidOperationException("The tracer pool has not been filled.");

    private sealed class Pool(Template template, int size) : RoundRobinPool<BulletTrailMono>(template, size);
}

/// <summary>Makes the pool of tracer meshes.</summary>
internal sealed class BulletTrailPoolSystem(Contexts contexts, BundledResourceManager resources) : IInitializeSystem
{
    public void Initialize()
    {
        var entity = contexts.game.Create();
        entity.AddBulletTrailPool(null);
        var definitions = BulletTrailDefinitions.Load();
        var template = resources.Require<Template>(definitions.bulletTrailReference);
        entity.bulletTrailPool.Fill(template, definitions.PoolSize);
    }
}
