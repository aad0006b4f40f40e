namespace Nexo.Entities;

/// <summary>
/// A row of component slots in a context. The object is used again once it is destroyed and its last owner has let
/// go, so whoever keeps an entity that others may destroy calls <see cref="Retain"/>.
/// </summary>
public abstract class Entity
{
    private EntityContext context = null!;
    private ReferenceCount owners = null!;
    private object?[] slots = [];

    /// <summary>Counts the context's entities in their order of creation.</summary>
    public int CreationIndex { get; private set; }

    /// <summary>False from its destruction on.</summary>
    public bool IsAlive { get; private set; }

    /// <summary>How many hold on to it; a living entity is held by its context.</summary>
    public int OwnerCount => owners.Count;

    /// <summary>One bit for each filled slot.</summary>
    internal ulong Filled { get; private set; }

    public bool Has(int slot) => slots[slot] is not null;

    public object Get(int slot) => slots[slot] ?? throw Misuse("read", slot, "it has none");

    public void Add(int slot, object component)
    {
        if (Has(slot))
        {
            throw Misuse("add", slot, "it has one already");
        }

        Replace(slot, component);
    }

    /// <summary>Fills a slot, whether or not it is empty. Collectors see either as an addition.</summary>
    public void Replace(int slot, object component)
    {
        RequireAlive("set", slot);
        var previous = slots[slot];
        slots[slot] = component;
        Filled |= 1UL << slot;
        if (previous is null)
        {
            context.Regroup(this, slot);
            return;
        }

        context.ReportReplaced(this, slot);
        if (previous != component)
        {
            context.Recycle(slot, previous);
        }
    }

    public void Remove(int slot)
    {
        RequireAlive("remove", slot);
        Empty(slot, slots[slot] ?? throw Misuse("remove", slot, "it has none"));
    }

    /// <summary>Removes every component and takes the entity out of its context.</summary>
    public void Destroy()
    {
        if (!IsAlive)
        {
            throw new EntityException($"Cannot destroy {this}: it is destroyed already.");
        }

        IsAlive = false;
        while (Filled != 0)
        {
            var slot = BitOperations.TrailingZeroCount(Filled);
            Empty(slot, slots[slot]!);
        }

        context.Forget(this);
        Release(context);
    }

    /// <summary>Keeps this object from becoming another entity until the owner releases it.</summary>
    public void Retain(object owner)
    {
        if (!owners.Add(owner))
        {
            throw new EntityException($"{this} is already retained by {owner}.");
        }
    }

    public void Release(object owner)
    {
        if (!owners.Remove(owner))
        {
            throw new EntityException($"{this} is not retained by {owner}.");
        }

        if (owners.Count == 0)
        {
            context.Reuse(this);
        }
    }

    public override string ToString() => $"{context.Name} entity {CreationIndex} ({context.Layout.Describe(Filled)})";

    internal void Join(EntityContext home, ReferenceCount count)
    {
        context = home;
        owners = count;
        slots = new object?[home.Layout.Count];
    }

    internal void Begin(int creationIndex)
    {
        CreationIndex = creationIndex;
        IsAlive = true;
        Retain(context);
    }

    /// <summary>A pooled record of a slot, with whatever its members last held, or a new one.</summary>
    protected T Take<T>(int slot)
        where T : class, new() =>
        (T?)context.TakePooled(slot) ?? new T();

    /// <param name="shared">The instance to add when the slot's pool is empty.</param>
    protected void SetFlag(int slot, bool value, object shared)
    {
        if (value && !Has(slot))
        {
            Add(slot, context.TakePooled(slot) ?? shared);
        }
        else if (!value && Has(slot))
        {
            Remove(slot);
        }
    }

    private void Empty(int slot, object component)
    {
        slots[slot] = null;
        Filled &= ~(1UL << slot);
        context.Regroup(this, slot);
        context.Recycle(slot, component);
    }

    private void RequireAlive(string action, int slot)
    {
        if (!IsAlive)
        {
            throw Misuse(action, slot, "it is destroyed");
        }
    }

    private EntityException Misuse(string action, int slot, string reason) =>
        new($"Cannot {action} {context.Layout.Names[slot]} on {this}: {reason}.");
}
