namespace Nexo.Entities;

/// <summary>Picks entities by the components that they carry. Matchers that ask the same are equal.</summary>
public sealed record Matcher<TEntity>
    where TEntity : Entity
{
    private readonly SlotLayout layout;
    private readonly ulong all;
    private readonly ulong any;

    private Matcher(SlotLayout layout, ulong all, ulong any) => (this.layout, this.all, this.any) = (layout, all, any);

    /// <summary>Fires when an entity starts to match, and when one of the matched components is replaced.</summary>
    public Trigger<TEntity> Added => new(this, GroupChange.Added);

    /// <summary>Fires when an entity stops matching.</summary>
    public Trigger<TEntity> Removed => new(this, GroupChange.Removed);

    public Trigger<TEntity> AddedOrRemoved => new(this, GroupChange.Added | GroupChange.Removed);

    public static Matcher<TEntity> AllOf(SlotLayout layout, ReadOnlySpan<int> slots) =>
        new(layout, layout.SetOf(slots), 0);

    public static Matcher<TEntity> AnyOf(SlotLayout layout, ReadOnlySpan<int> slots) =>
        new(layout, 0, layout.SetOf(slots));

    /// <summary>The slots of one-component matchers, which are the ones that can be combined.</summary>
    public static int[] SlotsOf(ReadOnlySpan<Matcher<TEntity>> matchers) =>
        Array.ConvertAll(matchers.ToArray(), static matcher => BitOperations.IsPow2(matcher.all | matcher.any)
            ? BitOperations.TrailingZeroCount(matcher.all | matcher.any)
            : throw new EntityException($"Cannot combine {matcher}: it must name exactly one component."));

    public bool Matches(TEntity entity) => (entity.Filled & all) == all && (any == 0 || (entity.Filled & any) != 0);

    public override string ToString() => any == 0 ? $"AllOf({layout.Describe(all)})" : $"AnyOf({layout.Describe(any)})";

    internal bool Mentions(int slot) => ((all | any) >> slot & 1) != 0;
}

[Flags]
public enum GroupChange
{
    Added = 1,
    Removed = 2,
}

/// <summary>The changes of one group that a <see cref="Collector{TEntity}"/> listens for.</summary>
public readonly record struct Trigger<TEntity>(Matcher<TEntity> Matcher, GroupChange Changes)
    where TEntity : Entity;
