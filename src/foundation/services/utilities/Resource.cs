using System.Reactive.Subjects;

namespace ZarnLibs;

/// <summary>A <see cref="Resource{T}"/> of any type.</summary>
public interface IResource
{
    string Path { get; }

    Type ResourceType { get; }

    /// <exception cref="InvalidCastException">On setting a value that is not of <see cref="ResourceType"/>.</exception>
    object? Data { get; set; }
}

/// <summary>Holds whatever is loaded from a path, and tells its subscribers when that changes.</summary>
public sealed class Resource<T>(string path) : IResource, IObservable<T?>
{
    private readonly BehaviorSubject<T?> values = new(default);

    public string Path { get; } = path;

    public Type ResourceType => typeof(T);

    public T? Value
    {
        get => values.Value;
        set
        {
            if (!EqualityComparer<T>.Default.Equals(values.Value, value))
            {
                values.OnNext(value);
            }
        }
    }

    public object? Data
    {
        get => Value;
        set => Value = value is null ? default : (T)value;
    }

    /// <summary>Sends the current value at once, then every change.</summary>
    public IDisposable Subscribe(IObserver<T?> observer) => values.Subscribe(observer);
}
