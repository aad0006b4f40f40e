using System.Reactive.Subjects;

namespace ZarnLibs;

/// <summary>One named, typed and observable value of the <see cref="UserContext"/>.</summary>
public sealed class Property(string key, Type type, object? defaultValue) : IObservable<object?>
{
    private readonly BehaviorSubject<object?> values = new(defaultValue);

    public string Key { get; } = key;

    public Type DataType { get; } = type;

    /// <summary>Setting it notifies only when the new value differs from the old.</summary>
    public object? Value
    {
        get => values.Value;
        set
        {
            if (!IsEqual(values.Value, value))
            {
                SetAndRaise(value);
            }
        }
    }

    public static bool IsEqual(object? a, object? b) => a is null ? b is null : a.Equals(b);

    /// <summary>Stores and notifies, even when nothing changes.</summary>
    public void SetAndRaise(object? value) => values.OnNext(value);

    public void Raise() => SetAndRaise(Value);

    /// <summary>Sends the current value at once, then every notification.</summary>
    public IDisposable Subscribe(IObserver<object?> observer) => values.Subscribe(observer);
}
