namespace Nexo.Entities;

/// <summary>A member of a <see cref="Feature"/>. Its interfaces say in which phases it runs.</summary>
public interface IEntitySystem;

/// <summary>Runs once, before the first tick.</summary>
public interface IInitializeSystem : IEntitySystem
{
    void Initialize();
}

/// <summary>Runs every tick.</summary>
public interface IExecuteSystem : IEntitySystem
{
    void Execute();
}

/// <summary>Runs every tick, after every system has executed.</summary>
public interface ICleanupSystem : IEntitySystem
{
    void Cleanup();
}

/// <summary>Runs once, after the last tick, while the entities still exist.</summary>
public interface ITearDownSystem : IEntitySystem
{
    void TearDown();
}

/// <summary>Executes only over what has changed.</summary>
public interface IReactiveSystem : IExecuteSystem
{
    /// <summary>Stops listening for good, and drops the changes that were waiting.</summary>
    void Deactivate();
}
