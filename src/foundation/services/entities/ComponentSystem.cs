using Nexo;

namespace ZarnLibs.Entities;

/// <summary>Tracks the living entities that have a certain group of components, and updates them every frame.</summary>
public abstract class ComponentSystem : ISystem
{
    private readonly HashSet<IEntity> entities = [];

    public bool IsReady => true;

    /// <summary>Starts tracking what the entity system reports, then runs <see cref="Setup()"/>.</summary>
    public void Setup(EntitySystem entitySystem)
    {
        MessageBroker.Receive<EntitiesToSystem>().Subscribe(message => ProcessEntities(message.entities));
        Setup();
    }

    /// <summary>Hooks <see cref="Process"/> to the frame step.</summary>
    public virtual void Setup() => FrameLoop.Every(FramePhase.Frame).Subscribe(Process);

    protected virtual void Process(long frame)
    {
        foreach (var entity in entities)
        {
            OnUpdate(entity);
        }
    }

    protected virtual void OnAdd(IEntity entity) => entities.Add(entity);

    protected virtual void OnRemove(IEntity entity) => entities.Remove(entity);

    protected abstract bool HasGroup(IEntity entity);

    protected abstract void OnUpdate(IEntity entity);

    private void ProcessEntities(IEntity[] changed)
    {
        foreach (var entity in changed)
        {
            var belongs = entity.IsAlive && HasGroup(entity);
            var isTracked = entities.Contains(entity);
            if (belongs && !isTracked)
            {
                OnAdd(entity);
            }
            else if (isTracked && !belongs)
            {
                OnRemove(entity);
            }
        }
    }
}
