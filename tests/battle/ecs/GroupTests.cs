/*
 * Tests groups, collectors and reactive systems over a GameContext. A property test compares two
 * groups with plain lists after each random edit. The others cover changing a group during a walk,
 * what a reactive system gathers between runs, and how much memory a steady tick allocates.
 * WithHealth makes the entities for these, and HealthWatcher records what its system was given.
 */
using CsCheck;
using Nexo.Entities;

namespace ZarnShooter.Tests;

public sealed class GroupTests
{
    private readonly GameContext context = new();

    [Fact]
    public void Groups_hold_the_matching_entities_in_the_order_that_they_came_to_match() =>
        Gen.Select(Gen.Int[0, 11], Gen.Int[0, 4]).Array[0, 300].Sample(edits =>
        {
            // A new context for each sample keeps the edits of one from reaching another, also
            // when samples run in parallel.
            var game = new GameContext();
            var both = game.Group(GameMatcher.AllOf(GameMatcher.Health, GameMatcher.Destroyed));
            var either = game.Group(GameMatcher.AnyOf(GameMatcher.Health, GameMatcher.Destroyed));
            var entities = Enumerable.Range(0, 12).Select(_ => game.Create()).ToArray();
            List<GameEntity> expectBoth = [], expectEither = [];
            foreach (var (index, edit) in edits)
            {
                var entity = entities[index];
                // Edits 0 and 1 replace health, so an entity that already matched must keep its
                // place. Edit 3 does nothing without health. Edit 4 leaves a bare entity in the
                // slot, while the checks below still look at the destroyed one.
                switch (edit)
                {
                    case 0 or 1: entity.ReplaceHealth(edit, 1); break;
                    case 2: entity.isDestroyed = !entity.isDestroyed; break;
                    case 3 when entity.hasHealth: entity.RemoveHealth(); break;
                    case 4: entity.Destroy(); entities[index] = game.Create(); break;
                }

                Check(both, expectBoth, entity, entity.hasHealth && entity.isDestroyed);
                Check(either, expectEither, entity, entity.hasHealth || entity.isDestroyed);
            }

            // Models the order: an entity that stops matching leaves the list, and it goes to the
            // end if it matches again. The whole sequence is compared, so a wrong order fails too.
            static void Check(Group<GameEntity> group, List<GameEntity> expected, GameEntity entity, bool matches)
            {
                if (!matches)
                {
                    expected.Remove(entity);
                }
                else if (!expected.Contains(entity))
                {
                    expected.Add(entity);
                }

                Assert.Equal(expected, group);
            }
        });

    [Fact]
    public void A_walk_skips_those_that_left_and_does_not_reach_those_that_joined()
    {
        var entities = Enumerable.Range(0, 6).Select(WithHealth).ToArray();
        List<int> seen = [];
        foreach (var entity in context.Group(GameMatcher.Health))
        {
            // Read before RemoveHealth, as reading a missing component throws.
            var number = entity.health.CurrentHp;
            seen.Add(number);
            entities[number + 1].Destroy();
            entity.RemoveHealth();
            WithHealth(number + 10);
        }

        // Visiting 0 destroys 1, removes 0 and adds 10, so the walk goes on to 2 and then 4. The
        // new 10, 12 and 14 are left in the group but were not visited.
        Assert.Equal([0, 2, 4], seen);
        Assert.Equal([10, 12, 14], context.Group(GameMatcher.Health).Select(entity => entity.health.CurrentHp));
    }

    [Fact]
    public void A_reactive_system_sees_each_changed_entity_once_and_its_own_changes_next_time()
    {
        var system = new HealthWatcher(context);
        var (first, second, destroyed, filtered) = (WithHealth(1), WithHealth(2), WithHealth(3), WithHealth(4));
        first.ReplaceHealth(5, 5);
        destroyed.Destroy();
        filtered.RemoveHealth();

        // The callback runs for first and second alike and changes second during the run. That
        // change waits for the next Execute, which gives the second 6; the third Execute finds
        // nothing.
        system.Then = _ => second.ReplaceHealth(6, 6);
        system.Execute();
        system.Then = null;
        system.Execute();
        system.Execute();
        Assert.Equal([5, 6, 6], system.Seen);

        first.ReplaceHealth(7, 7);
        // Deactivating drops the gathered change to 7 and stops the gathering, so 8 is missed too.
        // One owner left on first shows that the collector has let go of it.
        system.Deactivate();
        second.ReplaceHealth(8, 8);
        system.Execute();
        Assert.Equal(3, system.Seen.Count);
        Assert.Equal(1, first.OwnerCount);
    }

    [Fact]
    public void Steady_ticking_allocates_only_the_boxes_of_value_records()
    {
        const int Actors = 100;
        // On a 64-bit runtime a box has 16 bytes of header and type pointer, which leaves 8 for
        // the two numbers. The limit is then 100 * 24 = 2400 bytes a tick.
        const int HealthBox = 24;
        var healthy = context.Group(GameMatcher.Health);
        var npcs = context.Collect(GameMatcher.NpcData.AddedOrRemoved);
        _ = Enumerable.Range(0, Actors).Select(WithHealth).ToArray();
        // Two ticks before the measurement let pools and lists grow to their lasting size.
        Tick();
        Tick();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Tick();
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, Actors * HealthBox);

        void Tick()
        {
            foreach (var entity in healthy)
            {
                entity.ReplaceHealth(1, 1);
                var passing = context.Create();
                passing.AddNpcData(1, "npc");
                passing.isDestroyed = context.levelEntity is null;
                passing.Destroy();
            }

            // The collector holds the entities it gathered; clearing it lets the next tick use
            // them again.
            npcs.Clear();
        }
    }

    private GameEntity WithHealth(int points)
    {
        var entity = context.Create();
        entity.AddHealth(points, points);
        return entity;
    }

    private sealed class HealthWatcher(GameContext game) : ReactiveSystem<GameEntity>(game)
    {
        public List<int> Seen { get; } = [];

        public Action<GameEntity>? Then { get; set; }

        protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
            context.Collect(GameMatcher.Health.Added);

        protected override bool Filter(GameEntity entity) => entity.hasHealth;

        /// <summary>
        /// Seen takes the health at the moment of handling, before Then can change it.
        /// </summary>
        protected override void Execute(List<GameEntity> entities) => entities.ForEach(entity =>
        {
            Seen.Add(entity.health.CurrentHp);
            Then?.Invoke(entity);
        });
    }
}
