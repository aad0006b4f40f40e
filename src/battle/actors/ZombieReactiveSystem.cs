/*
 * Hooks zombies into the actor system: the overrides name the changes to watch, keep only entities
 * with zombie data, and supply the template and the brain's set-up.
 */
using Nexo;
using Nexo.Entities;
using ZarnLibs;

namespace ZarnShooter;

/// <summary>Brings spawned zombies to life, with a brain, and retires the fallen.</summary>
internal sealed class ZombieReactiveSystem(Contexts contexts) : ActorReactiveSystem(contexts)
{
    private readonly ResourceSystem resources = ResourceSystem.Instance;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.Collect(GameMatcher.Spawn.Added, GameMatcher.Destroyed.AddedOrRemoved);

    protected override bool Filter(GameEntity entity) => entity.hasZombieData;

    protected override string TemplateOf(GameEntity actor) => actor.zombieData.Name;

    protected override Template? Load(string name)
    {
        DebugLog.Info($"Try to load resource {name}");
        return resources.Load<Template>(name);
    }

    /// <summary>
    /// The brain asset is common to the zombies, while the context is made for each one and carries
    /// its data. Starting at level 0 means that the brain's scorers need a curve, and tied
    /// qualifiers a priority, at index 0.
    /// </summary>
    protected override void Enlist(GameEntity actor, GameStateComponent state)
    {
        var brain = BuiltInAssets.Require<ZombieBrain>(ZombieBrain.AssetName);
        var context = new ZombieAiContext(actor);
        actor.AddUtilityAi(brain, context, newLevel: 0, newCurrentAction: null, newNextUpdateTime: 0);
        state.AddZombie(actor.zombieData.Id);
    }
}
