namespace Nexo;

/// <summary>The objects that are in play, and the bookkeeping of their steps.</summary>
internal sealed class World
{
    private readonly StepList[] lists = [.. Enumerable.Range(0, OverriddenSteps.ListCount).Select(_ => new StepList())];
    private readonly Queue<Component> starting = new();
    private readonly Queue<EngineObject> doomed = new();

    // Used as a stack, because a creation or enable step may itself activate objects.
    private readonly List<Component> changing = [];

    public List<SceneObject> Roots { get; } = [];

    public TagIndex Tagged { get; } = new();

    public void Run(Step step) => lists[(int)step].Run(step);

    public void Enlist(Component component)
    {
        foreach (var step in OverriddenSteps.Of(component.GetType()))
        {
            lists[(int)step].Add(component);
        }
    }

    public void QueueStart(Component component) => starting.Enqueue(component);

    public void RunStarts()
    {
        while (starting.TryDequeue(out var component))
        {
            component.StartIfDue();
        }
    }

    /// <summary>
    /// Brings the trees' components in line with their objects' activity: first every creation step, then every
    /// enable or disable step, parents before children.
    /// </summary>
    public void Refresh(params ReadOnlySpan<SceneObject> trees)
    {
        var first = changing.Count;
        foreach (var tree in trees)
        {
            tree.UpdateActivity(changing);
        }

        var end = changing.Count;
        for (var i = first; i < end; i++)
        {
            changing[i].CreateIfDue();
        }

        for (var i = first; i < end; i++)
        {
            changing[i].UpdateRunning();
        }

        changing.RemoveRange(first, end - first);
    }

    public void Doom(EngineObject value) => doomed.Enqueue(value);

    public void RemoveDoomed()
    {
        while (doomed.TryDequeue(out var value))
        {
            (value as SceneObject)?.DestroyNow();
            (value as Component)?.DestroyNow();
        }
    }
}
