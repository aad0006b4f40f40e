using Nexo;

namespace ZarnLibs.Entities;

// An entity that loses a component stays tracked until it is next enabled or disabled. Its updates are skipped
// meanwhile, so that Update never meets a missing component.

/// <summary>Updates the entities that have one component.</summary>
public abstract class ComponentSystem<T1> : ComponentSystem
    where T1 : Component
{
    protected override bool HasGroup(IEntity entity) =>
        entity.GetComponent<T1>().IsLive();

    protected override void OnUpdate(IEntity entity)
    {
        if (entity.GetComponent<T1>() is { } c1)
        {
            Update(entity, c1);
        }
    }

    protected abstract void Update(IEntity entity, T1 c1);
}

/// <summary>Updates the entities that have two components.</summary>
public abstract class ComponentSystem<T1, T2> : ComponentSystem
    where T1 : Component
    where T2 : Component
{
    protected override bool HasGroup(IEntity entity) =>
        entity.GetComponent<T1>().IsLive()
        && entity.GetComponent<T2>().IsLive();

    protected override void OnUpdate(IEntity entity)
    {
        if (entity.GetComponent<T1>() is { } c1
            && entity.GetComponent<T2>() is { } c2)
        {
            Update(entity, c1, c2);
        }
    }

    protected abstract void Update(IEntity entity, T1 c1, T2 c2);
}

/// <summary>Updates the entities that have three components.</summary>
public abstract class ComponentSystem<T1, T2, T3> : ComponentSystem
    where T1 : Component
    where T2 : Component
    where T3 : Component
{
    protected override bool HasGroup(IEntity entity) =>
        entity.GetComponent<T1>().IsLive()
        && entity.GetComponent<T2>().IsLive()
        && entity.GetComponent<T3>().IsLive();

    protected override void OnUpdate(IEntity entity)
    {
        if (entity.GetComponent<T1>() is { } c1
            && entity.GetComponent<T2>() is { } c2
            && entity.GetComponent<T3>() is { } c3)
        {
            Update(entity, c1, c2, c3);
        }
    }

    protected abstract void Update(IEntity entity, T1 c1, T2 c2, T3 c3);
}

/// <summary>Updates the entities that have four components.</summary>
public abstract class ComponentSystem<T1, T2, T3, T4> : ComponentSystem
    where T1 : Component
    where T2 : Component
    where T3 : Component
    where T4 : Component
{
    protected override bool HasGroup(IEntity entity) =>
        entity.GetComponent<T1>().IsLive()
        && entity.GetComponent<T2>().IsLive()
        && entity.GetComponent<T3>().IsLive()
        && entity.GetComponent<T4>().IsLive();

    protected override void OnUpdate(IEntity entity)
    {
        if (entity.GetComponent<T1>() is { } c1
            && entity.GetComponent<T2>() is { } c2
            && entity.GetComponent<T3>() is { } c3
            && entity.GetComponent<T4>() is { } c4)
        {
            Update(entity, c1, c2, c3, c4);
        }
    }

    protected abstract void Update(IEntity entity, T1 c1, T2 c2, T3 c3, T4 c4);
}
