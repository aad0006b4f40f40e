/*
 * Turns each emit request into a burst from an emitter that is spawned when its path is first
 * asked for and reused until TearDown. Execute destroys the requesting entity even if no emitter
 * could be made.
 */
using Nexo;
using Nexo.Effects;
using Nexo.Entities;
using ZarnLibs;

namespace ZarnShooter;

/// <summary>Asks for a burst of the effect at a resource path. The entity is used up by it.</summary>
[Game(21)]
internal record struct ParticleEmitComponent(string Effect, EmitParams Params, int Count);

/// <summary>Emits the bursts, all of one effect from one shared particle system.</summary>
internal sealed class ParticleEffectSystem(Contexts contexts)
    : ReactiveSystem<GameEntity>(contexts.game), ITearDownSystem
{
    private readonly ResourceSystem resources = ResourceSystem.Instance;
    /// <summary>
    /// A null value marks a path that failed, so it is neither loaded nor logged again.
    /// </summary>
    private readonly Dictionary<string, ParticleSystem?> emitters = [];

    public void TearDown() => emitters.Clear();

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.Collect(GameMatcher.ParticleEmit.Added);

    protected override bool Filter(GameEntity entity) => entity.hasParticleEmit;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            var (effect, parameters, count) = entity.particleEmit;
            if (!emitters.TryGetValue(effect, out var emitter))
            {
                emitter = emitters[effect] = Spawn(effect);
            }

            emitter?.Emit(parameters, count);
            // The whole entity goes, so a request belongs on an entity of its own.
            entity.Destroy();
        }
    }

    private ParticleSystem? Spawn(string effect)
    {
        // The root is checked on the template, so an unsuitable one is never spawned and Require
        // finds its component.
        if (resources.Load<Template>(effect) is { } template && template.Root.Get<ParticleSystem>() is not null)
        {
            return BattleScope.Own(template.Spawn()).Require<ParticleSystem>();
        }

        DebugLog.Error($"There is no template \"{effect}\" with a {nameof(ParticleSystem)} on its root.");
        return null;
    }
}
