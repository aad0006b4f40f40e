namespace ZarnLibs.Html;

/// <summary>Takes an object back into its pool.</summary>
internal delegate void ObjectPoolHandler(PoolableObject returned);

/// <summary>An object that is taken from a pool, and that goes back there when it is disposed of.</summary>
public abstract class PoolableObject : IDisposable
{
    // Kept here because the finalizer's thread belongs to no game.
    private readonly HtEngine.Settings settings = HtEngine.Current;
    private ObjectPoolHandler? _handler;

    ~PoolableObject()
    {
        if (_handler is not null)
        {
            settings.Logger.Log(HtLogLevel.Warning, "Poolable object is not disposed: " + GetType().Name);
        }
    }

    /// <summary>Does nothing while the object is in its pool.</summary>
    public void Dispose() => _handler?.Invoke(this);

    internal void SetHandler(ObjectPoolHandler? handler) => _handler = handler;

    protected internal virtual void OnAcquire() { }

    protected internal virtual void OnRelease() { }
}
