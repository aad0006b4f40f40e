using Nexo;

namespace ZarnLibs;

/// <summary>A table whose rows have unique keys. In a merge, a row replaces the one that has its key.</summary>
public abstract class IndexedTable<TTable, TRow, TKey>(Func<TRow, TKey> keyOf) : ConfigTable<TTable, TRow>
    where TTable : IndexedTable<TTable, TRow, TKey>
    where TRow : struct, IEquatable<TRow>
    where TKey : notnull
{
    private readonly Dictionary<TKey, TRow> index = [];

    private protected IReadOnlyDictionary<TKey, TRow> Index => index;

    /// <exception cref="ArgumentException">A key repeats. The index keeps the rows before that one.</exception>
    public sealed override void BuildIndexers()
    {
        index.Clear();
        foreach (var row in dataArray)
        {
            var key = keyOf(row);
            if (!index.TryAdd(key, row))
            {
                DebugLog.Error(FormattableString.Invariant($"Duplicated Value {key}"));
                throw new ArgumentException($"{typeof(TTable).Name} has two rows with the key {key}.");
            }
        }
    }

    private protected sealed override IEnumerable<TRow> Supersede(IEnumerable<TRow> rows) =>
        rows.GroupBy(keyOf).Select(sameKey => sameKey.Last());
}
