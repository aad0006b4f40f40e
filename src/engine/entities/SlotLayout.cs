namespace Nexo.Entities;

/// <summary>The component slots of a context: their names and types, in slot order.</summary>
public sealed class SlotLayout
{
    /// <summary>A set of slots is one 64-bit word, which makes matching an entity two instructions.</summary>
    public const int MaxSlots = 64;

    public SlotLayout(int count, IReadOnlyList<string> names, IReadOnlyList<Type> types)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, MaxSlots);
        ArgumentOutOfRangeException.ThrowIfNotEqual(names.Count, count);
        ArgumentOutOfRangeException.ThrowIfNotEqual(types.Count, count);
        (Count, Names, Types) = (count, names, types);
    }

    public int Count { get; }

    public IReadOnlyList<string> Names { get; }

    public IReadOnlyList<Type> Types { get; }

    internal ulong SetOf(ReadOnlySpan<int> slots)
    {
        ulong set = 0;
        foreach (var slot in slots)
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)slot, (uint)Count, nameof(slots));
            set |= 1UL << slot;
        }

        return set;
    }

    internal string Describe(ulong set) => string.Join(", ", Names.Where((_, slot) => (set >> slot & 1) != 0));
}
