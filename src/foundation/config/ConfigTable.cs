using Nexo;

namespace ZarnLibs;

/// <summary>What every table has: its rows, the published instance of its class, merging and grouping.</summary>
public abstract class ConfigTable<TTable, TRow> : BaseConfig
    where TTable : ConfigTable<TTable, TRow>
    where TRow : struct, IEquatable<TRow>
{
    private static readonly GameStatic<TTable?> instance = new();

    /// <summary>The published table; null until a batch publishes one.</summary>
    public static TTable? Instance => instance.Value;

    /// <summary>The rows. The lookups follow a change to them only after <see cref="Rebuild"/>.</summary>
    [Saved] public TRow[] dataArray { get; set; } = [];

    public sealed override Type DataType => typeof(TRow);

    public sealed override void SetData(object[] data) => dataArray = [.. data.OfType<TRow>()];

    public sealed override void Singleton()
    {
        if (Instance is not null)
        {
            DebugLog.Info("Override singleton!!!!!!!!");
        }

        instance.Value = (TTable)this;
    }

    public sealed override void Merge() => Instance?.Merge(this);

    /// <summary>Takes in the rows of another table of this class; any other table is ignored.</summary>
    public void Merge(BaseConfig? cfg)
    {
        if (cfg is TTable other)
        {
            dataArray = [.. Supersede(dataArray.Union(other.dataArray))];
            Rebuild();
        }
    }

    public TRow[] Query(Predicate<TRow> predicate) => Array.FindAll(dataArray, predicate);

    /// <summary>Sorts the rows, then builds the indexes and the groups.</summary>
    public void Rebuild()
    {
        Sort();
        BuildIndexers();
        BuildGroups();
    }

    public virtual void Sort() { }

    public virtual void BuildIndexers() { }

    public virtual void BuildGroups() { }

    protected sealed override void OnEnable()
    {
        dataArray ??= [];
        Rebuild();
    }

    /// <summary>Drops the rows that a later one replaces in a merge.</summary>
    private protected virtual IEnumerable<TRow> Supersede(IEnumerable<TRow> rows) => rows;

    private protected void BuildGroup<TKey>(Dictionary<TKey, TRow[]> groups, Func<TRow, TKey> keyOf)
        where TKey : notnull
    {
        groups.Clear();
        foreach (var group in dataArray.GroupBy(keyOf))
        {
            groups.Add(group.Key, [.. group]);
        }
    }
}
