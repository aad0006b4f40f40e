/*
 * Collects entities as they gain survivor data and lets the base class do the spawn, with
 * templates from the built-in assets and the survivor's id added to the game state.
 */
using Nexo;
using Nexo.Entities;

namespace ZarnShooter;

/// <summary>Brings spawned survivors to life. They have no brain: the mission moves them.</summary>
internal sealed class NpcReactiveSystem(Contexts contexts) : ActorReactiveSystem(contexts)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.Collect(GameMatcher.NpcData.Added);

    /// <summary>
    /// TemplateOf and Enlist read this component.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasNpcData;

    protected override string TemplateOf(GameEntity actor) => actor.npcData.Name;

    protected override Template? Load(string name) => BuiltInAssets.Load<Template>(name);

    protected override void Enlist(GameEntity actor, GameStateComponent state) => state.AddNpc(actor.npcData.Id);
}
