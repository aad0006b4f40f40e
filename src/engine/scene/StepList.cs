namespace Nexo;

/// <summary>
/// The running components that override one step, in the order in which they began to run. Leaving costs nothing:
/// an entry is stale once its component has stopped, and the next pass drops it.
/// </summary>
internal sealed class StepList
{
    private readonly List<(Component Component, int Spell)> entries = [];
    private bool isRunning;

    public void Add(Component component)
    {
        // Lists that are rarely run, like the quit step's, must not grow with every object that comes and goes.
        if (entries.Count == entries.Capacity && !isRunning)
        {
            DropStale();
        }

        entries.Add((component, component.Spell));
    }

    public void Run(Step step)
    {
        isRunning = true;
        var anyStale = false;
        for (int i = 0, count = entries.Count; i < count; i++)
        {
            var (component, spell) = entries[i];
            if (component.Spell == spell)
            {
                component.Invoke(step);
            }
            else
            {
                anyStale = true;
            }
        }

        isRunning = false;
        if (anyStale)
        {
            DropStale();
        }
    }

    private void DropStale() => entries.RemoveAll(static entry => entry.Component.Spell != entry.Spell);
}
