using Nexo;

namespace ZarnLibs.Html;

/// <summary>The pool of one type. It grows by doubling and never shrinks.</summary>
internal sealed class OP<T>
    where T : PoolableObject, new()
{
    private const int FirstCapacity = 16;

    private static readonly GameStatic<OP<T>> instance = new(() => new OP<T>());

    private readonly Queue<T> _pool = new();
    private readonly ObjectPoolHandler _returnHandler;
    private int _capacity = FirstCapacity;

    private OP() => _returnHandler = Return;

    public static OP<T> Instance => instance.Value;

    /// <summary>How many of its objects are free.</summary>
    public int Count => _pool.Count;

    /// <summary>How many it has made in all.</summary>
    public int Created => _capacity - FirstCapacity;

    public static T Acquire() => Instance.Take();

    private T Take()
    {
        if (_pool.Count == 0)
        {
            for (var i = 0; i < _capacity; i++)
            {
                _pool.Enqueue(new T());
            }

            _capacity *= 2;
        }

        var taken = _pool.Dequeue();
        taken.SetHandler(_returnHandler);
        taken.OnAcquire();
        return taken;
    }

    private void Return(PoolableObject returned)
    {
        returned.SetHandler(null);
        returned.OnRelease();
        _pool.Enqueue((T)returned);
    }
}
