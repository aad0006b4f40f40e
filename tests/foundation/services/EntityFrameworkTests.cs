/*
 * Checks when a ComponentSystem takes an entity in, updates it and lets it go. Driving wants a
 * Motor and a Wheel and logs its callbacks, so the log's lines show their order; the constructor
 * makes a car that has only the Motor. Entities reported during a frame are handed over together
 * in an EntitiesToSystem message.
 */
using Nexo;
using ZarnLibs.Entities;

namespace ZarnLibs.Tests;

public sealed class EntityFrameworkTests : IDisposable
{
    private readonly HeadlessGame game = new();
    private readonly InjectEntity entity;

    public EntityFrameworkTests()
    {
        Systems.Get().Install<EntitySystem>().Setup();
        EntitySystem.Instance.Install<Driving>();
        entity = new SceneObject("Car").Add<InjectEntity>();
        entity.AddComponent<Motor>();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_entity_is_judged_once_a_frame_by_its_last_state()
    {
        List<int> drained = [];
        MessageBroker.Receive<EntitiesToSystem>().Subscribe(message => drained.Add(message.entities.Length));
        entity.AddComponent<Wheel>();
        Toggle();

        game.Frames(2);
        entity.Owner.DestroyNow();
        game.Frames(2);

        // Several reports in the first frame make one entry, and the destruction makes the second.
        // Frames without a report send no message.
        Assert.Equal([1, 1], drained);
        Assert.Equal(["add", "update", "update", "remove"], game.Log.Lines);
    }

    [Fact]
    public void A_change_of_components_counts_when_the_entity_is_next_reported()
    {
        game.Frames();
        // The new wheel is not noticed by itself; the entity must be reported again.
        var wheel = entity.AddComponent<Wheel>();
        game.Frames();
        Assert.Empty(game.Log.Lines);

        Toggle();
        game.Frames();
        // Without its wheel the entity gets no more updates, but it is removed only after the next
        // report.
        wheel.DestroyNow();
        game.Frames();
        Assert.Equal(["add", "update"], game.Log.Lines);

        Toggle();
        game.Frames();
        Assert.Equal(["add", "update", "remove"], game.Log.Lines);
    }

    /// <summary>
    /// Switching off and on within one frame leaves the entity enabled and still reports it.
    /// </summary>
    private void Toggle()
    {
        entity.Enabled = false;
        entity.Enabled = true;
    }

    private sealed class Motor : Component;

    private sealed class Wheel : Component;

    private sealed class Driving : ComponentSystem<Motor, Wheel>
    {
        protected override void OnAdd(IEntity entity)
        {
            base.OnAdd(entity);
            DebugLog.Info("add");
        }

        protected override void OnRemove(IEntity entity)
        {
            base.OnRemove(entity);
            DebugLog.Info("remove");
        }

        protected override void Update(IEntity entity, Motor motor, Wheel wheel) => DebugLog.Info("update");
    }
}
