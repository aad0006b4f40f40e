using Nexo;

namespace ZarnLibs.Entities;

/// <summary>A set of scene components that a <see cref="ComponentSystem"/> can work on.</summary>
public interface IEntity
{
    bool IsAlive { get; set; }

    T? GetComponent<T>()
        where T : Component;

    T AddComponent<T>()
        where T : Component, new();
}

/// <summary>The message that an entity must be looked at again.</summary>
public readonly record struct EntityChanged(IEntity entity);

/// <summary>The message that hands a frame's changed entities to the component systems.</summary>
public readonly record struct EntitiesToSystem(IEntity[] entities);

/// <summary>An entity with some of its components.</summary>
public sealed record ComponentGroup(IEntity Entity, Component[] Components);
