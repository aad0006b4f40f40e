/*
 * Pins down how components are read, written and pooled on entities, and how contexts create,
 * reuse and reset those entities. Each test has its own Contexts, so creation indexes start at 0
 * and the exact error texts can name entity 0. Health stands for components stored by value,
 * NpcData for those stored as objects, isDestroyed for flags and Level for components that one
 * entity per context may have.
 */
using Nexo;
using Nexo.Entities;

namespace ZarnShooter.Tests;

public sealed class AccessorTests
{
    private readonly Contexts contexts = new();

    [Fact]
    public void A_value_is_read_as_a_copy_and_a_plain_record_as_itself()
    {
        var entity = contexts.game.Create();
        entity.AddHealth(newCurrentHp: 40, newMaxHp: 100);
        entity.AddNpcData(newId: 1, newName: "npc");

        var health = entity.health;
        // This changes the local copy and the entity keeps 40, while the next line writes to the
        // entity's own record.
        health.CurrentHp = 1;
        entity.npcData.Id = 2;
        Assert.Equal((40, 2), (entity.health.CurrentHp, entity.npcData.Id));

        entity.ReplaceHealth(1, 100);
        Assert.Equal(1, entity.health.CurrentHp);
    }

    [Fact]
    public void Plain_records_are_pooled_until_the_pools_are_cleared()
    {
        var entity = contexts.game.Create();
        entity.AddNpcData(1, "first");
        var first = entity.npcData;
        entity.ReplaceNpcData(2, "second");
        // The first replacement takes another record and frees the old one, so it takes two for
        // the entity to hold the first record again.
        entity.ReplaceNpcData(3, "third");
        Assert.Same(first, entity.npcData);
        Assert.Equal("third", first.Name);

        entity.RemoveNpcData();
        // The removal has just returned the record to the pool; without this call the next add
        // could take it again.
        contexts.game.ClearPools();
        entity.AddNpcData(4, "fourth");
        Assert.NotSame(first, entity.npcData);
    }

    [Fact]
    public void Setting_a_flag_to_what_it_is_changes_nothing()
    {
        var entity = contexts.game.Create();
        var changes = contexts.game.Collect(GameMatcher.Destroyed.AddedOrRemoved);
        entity.isDestroyed = false;
        Assert.Empty(changes.Gathered);

        entity.isDestroyed = true;
        // Drops the real change from false to true, so that a repeated set would show by itself.
        changes.Clear();
        entity.isDestroyed = true;
        Assert.True(entity.isDestroyed);
        Assert.Empty(changes.Gathered);
    }

    [Fact]
    public void A_unique_component_has_one_entity()
    {
        contexts.game.ReplaceLevel(1, 0.5f);
        contexts.game.ReplaceLevel(2, 0.5f);
        // The second ReplaceLevel reused the entity of the first, so the count is 1.
        Assert.Equal((2, 1), (contexts.game.level.MissionID, contexts.game.Count));

        Assert.Equal(
            "Could not set Level!\nGame already has an entity with ZarnShooter.LevelComponent!\n"
            + "You should check if the context already has a levelEntity before setting it"
            + " or use context.ReplaceLevel().",
            Assert.Throws<EntityException>(() => contexts.game.SetLevel(3, 0)).Message);

        contexts.game.RemoveLevel();
        // Removing the unique component takes its entity along, so the count falls to 0.
        Assert.Equal((false, 0), (contexts.game.hasLevel, contexts.game.Count));
        Assert.Throws<EntityException>(() => contexts.game.level);
    }

    [Fact]
    public void Misuse_is_an_error_that_names_the_component()
    {
        var entity = contexts.game.Create();
        entity.AddHealth(1, 1);
        Fails("Cannot add Health on Game entity 0 (Health): it has one already.", () => entity.AddHealth(1, 1));
        Fails("Cannot remove View on Game entity 0 (Health): it has none.", entity.RemoveView);
        Fails("Cannot read View on Game entity 0 (Health): it has none.", () => _ = entity.view);

        // A second entity with Health makes the group too large for Single.
        contexts.game.Create().AddHealth(1, 1);
        Fails("Expected one entity with AllOf(Health), but there are 2.",
            () => _ = contexts.game.Group(GameMatcher.Health).Single);

        entity.Destroy();
        // The brackets list the entity's components, and they are empty once it is destroyed.
        Fails("Cannot set Health on Game entity 0 (): it is destroyed.", () => entity.ReplaceHealth(1, 1));

        static void Fails(string message, Action misuse) =>
            Assert.Equal(message, Assert.Throws<EntityException>(misuse).Message);
    }

    [Fact]
    public void A_destroyed_entity_is_used_again_only_when_its_view_has_let_go()
    {
        using var game = new HeadlessGame();
        var view = new SceneObject("View");
        var entity = contexts.game.Create();
        // The link makes the view an owner of the entity, which keeps it out of reuse after
        // Destroy.
        view.Link(entity);
        Assert.Same(entity, view.LinkedEntity());

        entity.Destroy();
        Assert.NotSame(entity, contexts.game.Create());

        view.DestroyNow();
        Assert.Same(entity, contexts.game.Create());
        // The object is the same but the count goes on: 0 was its first life, 1 the entity made in
        // between, and 2 is this one.
        Assert.Equal(2, entity.CreationIndex);
    }

    [Fact]
    public void A_reset_empties_every_context_and_restarts_the_count()
    {
        Assert.Equal(
            ["Bullet", "Character", "Game", "Input", "Item", "Timer", "Zombie"],
            contexts.allContexts.Select(context => context.Name));
        // Two contexts are filled, so a reset that reached one alone would fail.
        contexts.game.SetLevel(1, 0);
        contexts.input.SetInput(InputCommand.DefaultCommand);

        contexts.Reset();

        Assert.False(contexts.game.hasLevel || contexts.input.hasInput);
        Assert.Equal(0, contexts.game.Create().CreationIndex);
    }
}
