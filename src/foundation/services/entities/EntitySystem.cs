/*
 * Turns single change messages into one batch a frame. Note collects entities under a lock, and
 * Drain publishes them as EntitiesToSystem to the component systems that Install has subscribed.
 */
using Nexo;

namespace ZarnLibs.Entities;

/// <summary>Gathers the entities that changed and hands them to the component systems once a frame.</summary>
public sealed class EntitySystem : ISystem
{
    private readonly Lock lock_entity = new();
    private readonly HashSet<IEntity> entities = [];

    public EntitySystem() => ServiceInstance<EntitySystem>.Value = this;

    public static EntitySystem Instance => ServiceInstance<EntitySystem>.Value;

    public bool IsReady => true;

    public void Setup()
    {
        MessageBroker.Receive<EntityChanged>().Subscribe(Note);
        FrameLoop.Every(FramePhase.Frame).Subscribe(_ => Drain());
    }

    public EntitySystem Install<T>()
        where T : ComponentSystem, new()
    {
        new T().Setup(this);
        return this;
    }

    private void Note(EntityChanged message)
    {
        lock (lock_entity)
        {
            // Being a set, it hands on an entity toggled twice in one frame only once.
            entities.Add(message.entity);
        }
    }

    private void Drain()
    {
        IEntity[] changed;
        lock (lock_entity)
        {
            if (entities.Count == 0)
            {
                return;
            }

            changed = [.. entities];
            entities.Clear();
        }

        // Sent after the lock is released, because receivers run inside this call; changes they
        // announce wait for the next drain.
        MessageBroker.Publish(new EntitiesToSystem(changed));
    }
}
