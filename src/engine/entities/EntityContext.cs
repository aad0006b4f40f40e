namespace Nexo.Entities;

/// <summary>What all contexts have in common, whatever their entity class: a name, slots and component pools.</summary>
public abstract class EntityContext
{
    private readonly Stack<object>[] pools;

    private protected EntityContext(string name, SlotLayout layout)
    {
        Name = name;
        Layout = layout;
        pools = [.. layout.Types.Select(_ => new Stack<object>())];
    }

    public string Name { get; }

    public SlotLayout Layout { get; }

    /// <summary>The number of living entities.</summary>
    public abstract int Count { get; }

    public void ClearPools()
    {
        foreach (var pool in pools)
        {
            pool.Clear();
        }
    }

    public abstract void DestroyAll();

    /// <summary>Destroys every entity and restarts the creation index. Groups stay valid.</summary>
    public abstract void Reset();

    public override string ToString() => Name;

    internal object? TakePooled(int slot) => pools[slot].TryPop(out var component) ? component : null;

    internal void Recycle(int slot, object component)
    {
        // A value record is boxed anew each time, so pooling its boxes would only pile them up.
        if (component is not ValueType)
        {
            pools[slot].Push(component);
        }
    }

    /// <summary>A slot was filled or emptied.</summary>
    internal abstract void Regroup(Entity entity, int slot);

    internal abstract void ReportReplaced(Entity entity, int slot);

    /// <summary>The entity was destroyed.</summary>
    internal abstract void Forget(Entity entity);

    /// <summary>Nobody holds the destroyed entity any more.</summary>
    internal abstract void Reuse(Entity entity);
}
