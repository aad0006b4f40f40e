namespace Nexo.Entities;

/// <summary>A list of systems. Each phase runs those that take part in it, in the order of the list.</summary>
public class Feature : IInitializeSystem, IReactiveSystem, ICleanupSystem, ITearDownSystem
{
    private readonly List<IEntitySystem> systems = [];

    public Feature()
    {
    }

    /// <param name="name">For the reader of the calling code; it is not kept.</param>
    public Feature(string name)
    {
    }

    public IReadOnlyList<IEntitySystem> Systems => systems;

    public void Add(IEntitySystem system) => systems.Add(system);

    public void Initialize() => Run<IInitializeSystem>(static system => system.Initialize());

    public void Execute() => Run<IExecuteSystem>(static system => system.Execute());

    public void Cleanup() => Run<ICleanupSystem>(static system => system.Cleanup());

    /// <summary>A system that fails here is logged, and the rest still get to release what they hold.</summary>
    public void TearDown() => Run<ITearDownSystem>(
        static system => Engine.Guard(system.TearDown, $"The tear-down of {system.GetType().Name} failed"));

    /// <summary>Deactivates and clears the reactive systems.</summary>
    public void Deactivate() => Run<IReactiveSystem>(static system => system.Deactivate());

    private void Run<TPhase>(Action<TPhase> step)
    {
        foreach (var system in systems)
        {
            if (system is TPhase member)
            {
                step(member);
            }
        }
    }
}
