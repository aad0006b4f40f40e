/*
 * Pins down two layouts that other code relies on without saying so: the component slots of the
 * game context and the order of the systems in a tick. A deliberate change to either has to be
 * repeated here.
 */
namespace ZarnShooter.Tests;

public sealed class BattleLayoutTests
{
    [Fact]
    public void The_game_context_has_a_component_in_each_of_its_slots()
    {
        // The number and the empty-name check belong together: a slot without a component could
        // keep the count right and still have no name.
        Assert.Equal(31, GameComponentsLookup.componentNames.Length);
        Assert.DoesNotContain("", GameComponentsLookup.componentNames);
    }

    /// <summary>The order decides on which tick a shot, a hit or a spawn takes effect.</summary>
    [Fact]
    public void A_tick_runs_its_systems_in_their_fixed_order()
    {
        string[] order =
        [
            "InputSystem", "GameUpdatePresentationsSystem", "ItemPresentationSystem", "CharacterMovementSystem",
            "CharacterMoveQuerySystem", "CharacterCollisionHandleSystem", "AbilityAutoRifleStateSystem",
            "AbilityAutoRifleCollisionHandleSystem", "RaycastSystem", "GameZombieSpawnRequestSystem",
            "UpdateZombieAiContextSystem", "UtilityAISystem", "ZombieReactiveSystem", "ViewTearDownSystem",
            "BeHitResolveSystem", "BulletReactiveSystem", "ProjectileSystem", "BulletRenderSystem",
            "FakeTrailRenderSystem", "ParticleEffectSystem", "InGameUISystem", "CrosshairPanelSystem",
            "GunFlashSystem", "GameSpawnSystem", "ParticalRequestHandleSystem", "BulletTrailPoolSystem",
            "BulletTrailSystem", "GameStateSystem", "NpcReactiveSystem",
        ];
        using var game = new BattleFixture();
        // Compares type names in sequence, so adding, removing, renaming or swapping a system
        // fails the test.
        Assert.Equal(order, game.Battle.Systems!.Systems.Select(system => system.GetType().Name));
    }
}
