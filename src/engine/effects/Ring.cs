namespace Nexo.Effects;

/// <summary>The latest few of something, oldest first. When it is full, a new one replaces the oldest.</summary>
internal sealed class Ring<T>(int capacity)
    where T : struct
{
    private readonly T[] items = new T[capacity];
    private int first;

    public int Count { get; private set; }

    public ref T this[int index] => ref items[(first + index) % items.Length];

    public void Add(in T item)
    {
        if (Count == items.Length)
        {
            DropOldest();
        }

        this[Count++] = item;
    }

    public void DropOldest() => (first, Count) = ((first + 1) % items.Length, Count - 1);

    public void Clear() => Count = 0;
}
