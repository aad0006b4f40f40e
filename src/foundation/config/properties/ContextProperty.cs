using System.Reactive;
using System.Reactive.Disposables;
using Nexo;

namespace ZarnLibs;

/// <summary>A typed handle on one key of the <see cref="UserContext"/>. Its first use creates the key.</summary>
public sealed class ContextProperty<T>(string key) : IObservable<T>, IDisposable
{
    private static readonly GameStatic<Dictionary<string, ContextProperty<T>>> shared = new(() => []);

    private readonly CompositeDisposable subscriptions = [];

    /// <summary>A handle on the full name of <typeparamref name="T"/>, under which tables are published.</summary>
    public ContextProperty()
        : this(typeof(T).FullName!)
    {
    }

    public string Key { get; } = key;

    /// <exception cref="InvalidCastException">The key holds another type.</exception>
    public Property RawData =>
        field ??= UserContext.Instance.GetOrCreate(Key, typeof(T), default(T))
            ?? throw new InvalidCastException($"The property \"{Key}\" is not a {typeof(T).FullName}.");

    /// <summary>Setting it notifies only when the value changes.</summary>
    public T Value
    {
        get => Cast(RawData.Value);
        set => RawData.Value = value;
    }

    /// <summary>The running game's one lasting handle on a key: what a static class of handles returns.</summary>
    public static ContextProperty<T> Shared(string key)
    {
        if (!shared.Value.TryGetValue(key, out var handle))
        {
            shared.Value[key] = handle = new ContextProperty<T>(key);
        }

        return handle;
    }

    /// <summary>Notifies with the current value, for after a held object was changed in place.</summary>
    public void Raise() => RawData.Raise();

    /// <summary>Sends the current value at once, then every notification.</summary>
    public IDisposable Subscribe(IObserver<T> observer)
    {
        // Not Select: an operator would unsubscribe the observer for good the first time that it throws.
        var subscription = RawData.Subscribe(
            Observer.Create<object?>(value => observer.OnNext(Cast(value)), observer.OnError, observer.OnCompleted));
        subscriptions.Add(subscription);
        return Disposable.Create(() => subscriptions.Remove(subscription));
    }

    /// <summary>Ends every subscription made through this handle. The handle stays usable.</summary>
    public void Dispose() => subscriptions.Clear();

    private static T Cast(object? value) => value is null ? default! : (T)value;
}
