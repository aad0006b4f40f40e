namespace ZarnLibs.Html;

/// <summary>A pooled list, which goes back to its pool empty.</summary>
internal class PList<T> : PoolableObject
{
    private readonly List<T> list = [];

    public int Count => list.Count;

    public T this[int index] => list[index];

    public void Add(T value) => list.Add(value);

    public List<T>.Enumerator GetEnumerator() => list.GetEnumerator();

    protected virtual void Clear() => list.Clear();

    protected internal override void OnRelease() => Clear();
}
