using Nexo.Entities;
using ZarnLibs;

namespace ZarnShooter;

/// <summary>The systems of a tick. Their order matters: a shot is fired, lands and kills in one tick.</summary>
internal sealed class GameSystems : Feature
{
    public GameSystems(Contexts contexts, BundledResourceManager resources)
    {
        // 1: what the player asks for.
        Add(Input = new InputSystem(contexts));

        // 2-3: the camera and the held gun take the pose that the last tick left.
        Add(new GameUpdatePresentationsSystem(contexts));
        Add(new ItemPresentationSystem(contexts));

        // 4-6: the player moves.
        Add(new CharacterMovementSystem(contexts));
        Add(new CharacterMoveQuerySystem(contexts));
        Add(new CharacterCollisionHandleSystem(contexts));

        // 7-8: the rifle fires.
        Add(new AbilityAutoRifleStateSystem(contexts));
        Add(new AbilityAutoRifleCollisionHandleSystem(contexts));

        // 9: rays that entities asked for.
        Add(new RaycastSystem(contexts));

        // 10-13: zombies think, appear and retire.
        Add(new GameZombieSpawnRequestSystem(contexts));
        Add(new UpdateZombieAiContextSystem(contexts));
        Add(new UtilityAISystem(contexts));
        Add(new ZombieReactiveSystem(contexts));

        // 14-15: views go with the battle; hits become damage.
        Add(new ViewTearDownSystem(contexts));
        Add(new BeHitResolveSystem(contexts));

        // 16-20: tracers fly and burst.
        Add(new BulletReactiveSystem(contexts));
        Add(new ProjectileSystem(contexts));
        Add(new BulletRenderSystem(contexts));
        Add(new FakeTrailRenderSystem(contexts));
        Add(new ParticleEffectSystem(contexts));

        // 21-22: the crosshair.
        Add(new InGameUISystem(contexts));
        Add(new CrosshairPanelSystem(contexts));

        // 23: the muzzle flash.
        Add(new GunFlashSystem(contexts));

        // 24: spawn requests.
        Add(new GameSpawnSystem(contexts, resources));

        // 25-27: pooled effects.
        Add(new ParticalRequestHandleSystem(contexts, resources));
        Add(new BulletTrailPoolSystem(contexts, resources));
        Add(new BulletTrailSystem(contexts));

        // 28-29: the mission's clock; survivors appear.
        Add(new GameStateSystem(contexts));
        Add(new NpcReactiveSystem(contexts));
    }

    public InputSystem Input { get; }
}

/// <summary>The place for systems that are to run on every late frame step, tick or no tick. There are none.</summary>
internal sealed class GameLateSystems : Feature
{
    public GameLateSystems(Contexts contexts)
    {
    }
}
