/*
 * Adds and removes items in the pools of a decision graph. An item's ID is its slot, and other
 * items refer to it by that number, so a deletion marks the slot as unused and does not shift the
 * rest.
 */
using Nexo;

namespace ZarnLibs.AI;

// Deleting an item frees its slot, but leaves its name, its place on screen and other items' references to it.
internal abstract partial class Brain
{
    public Selector CreateSelector() => Create(ref Selectors);

    public Qualifier CreateQualifier() => Create(ref Qualifiers);

    public ContextualScorer CreateContextualScorer() => Create(ref ContextualScorers);

    public Action CreateAction() => Create(ref Actions);

    public void DeleteSelector(Selector sel)
    {
        sel.Used = false;
        sel.minScoreThreshold = 0;
        sel.Qualifiers.Clear();
    }

    public void DeleteQualifier(Qualifier q)
    {
        q.Used = false;
        q.Action = -1;
        q.Selector = -1;
        q.Scorers.Clear();
    }

    public void DeleteContextualScorer(ContextualScorer sc)
    {
        // Keeps one curve for each level, since Score throws for a level without one.
        sc.Used = false;
        sc.mappings = [.. Enumerable.Repeat(new Curve(), settings.Levels)];
    }

    public void DeleteAction(Action action) => action.Used = false;

    /// <summary>
    /// Takes the first empty or unused slot, and reuses an unused object as it stands. A full pool
    /// doubles: with 4 used slots the new item gets slot 4 in a pool of 8, and a pool of length 0
    /// grows to 1.
    /// </summary>
    private static T Create<T>(ref T?[] pool)
        where T : BrainItem, new()
    {
        var slot = Array.FindIndex(pool, item => item is not { Used: true });
        if (slot < 0)
        {
            slot = pool.Length;
            Array.Resize(ref pool, Math.Max(1, slot * 2));
        }

        var item = pool[slot] ??= new T();
        item.ID = slot;
        item.Used = true;
        return item;
    }
}
