using System.Runtime.CompilerServices;

namespace Nexo;

/// <summary>
/// The storage of a mutable static. Its value belongs to the running <see cref="Engine"/>: it is process-wide in the
/// game, while each test gets a fresh one just by making a new engine.
/// </summary>
/// <example><c>private static readonly GameStatic&lt;Registry&gt; registry = new(() => new Registry());</c></example>
/// <param name="create">
/// Makes the value on first use. What it makes is disposed with the engine, if it is disposable.
/// </param>
public sealed class GameStatic<T>(Func<T>? create = null)
{
    private readonly int slot = StaticSlots.Reserve();

    public ref T Value
    {
        get
        {
            var slots = Engine.Current.Statics;
            return ref Unsafe.As<StrongBox<T>>(slots.Find(slot) ?? slots.Fill(slot, create)).Value!;
        }
    }
}

/// <summary>One engine's values of every <see cref="GameStatic{T}"/>.</summary>
internal sealed class StaticSlots : IDisposable
{
    private static int reserved;

    private readonly Lock gate = new();
    private readonly Stack<IDisposable> owned = new();
    private object?[] boxes = new object?[64];

    public static int Reserve() => Interlocked.Increment(ref reserved) - 1;

    public object? Find(int slot)
    {
        var known = boxes;
        return slot < known.Length ? known[slot] : null;
    }

    public object Fill<T>(int slot, Func<T>? create)
    {
        lock (gate)
        {
            if (Find(slot) is { } filledMeanwhile)
            {
                return filledMeanwhile;
            }

            var box = create is null ? new StrongBox<T>() : new StrongBox<T>(create());
            if (box.Value is IDisposable disposable)
            {
                owned.Push(disposable);
            }

            if (slot >= boxes.Length)
            {
                Array.Resize(ref boxes, slot * 2);
            }

            return boxes[slot] = box;
        }
    }

    public void Dispose()
    {
        while (owned.TryPop(out var disposable))
        {
            disposable.Dispose();
        }
    }
}
