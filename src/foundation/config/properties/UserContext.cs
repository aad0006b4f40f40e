using System.Reactive.Subjects;
using Newtonsoft.Json;
using Nexo;

namespace ZarnLibs;

/// <summary>
/// The store of the game's named values: the player's profile, the published tables and so on. As a stream it carries
/// each property once when it is created, and again whenever it notifies.
/// </summary>
public sealed class UserContext : IObservable<Property>
{
    private static readonly GameStatic<UserContext> instance = new(() => new UserContext());

    private readonly Dictionary<string, Property> properties = [];
    private readonly Subject<Property> subject = new();

    private UserContext()
    {
    }

    public static UserContext Instance => instance.Value;

    /// <summary>The text form of a key's value; null when there is no such key.</summary>
    public string? this[string key] => Get(key) is { } property ? SerializeObject(property.Value) : null;

    /// <summary>A text as it is; anything else, null included, as compact JSON.</summary>
    public static string SerializeObject(object? value) => value as string ?? JsonConvert.SerializeObject(value);

    /// <summary>The key's property, created if need be. Null, with an error logged, if it has another type.</summary>
    public Property? GetOrCreate(string key, Type type, object? defaultValue)
    {
        if (Get(key) is not { } existing)
        {
            return Create(key, type, defaultValue);
        }

        if (existing.DataType != type)
        {
            DebugLog.Error($"Invalid Cast {type.FullName} to {existing.DataType.FullName}");
            return null;
        }

        return existing;
    }

    public Property? Get(string key) => properties.GetValueOrDefault(key);

    public bool Has(string key) => properties.ContainsKey(key);

    /// <summary>Handles that are bound to the key keep their property, and it still notifies this stream.</summary>
    public void Remove(string key) => properties.Remove(key);

    /// <summary>The store's own map, not a copy.</summary>
    public IReadOnlyDictionary<string, Property> GetAll() => properties;

    public IDisposable Subscribe(IObserver<Property> observer) => subject.Subscribe(observer);

    private Property Create(string key, Type type, object? defaultValue)
    {
        var property = new Property(key, type, defaultValue);
        properties.Add(key, property);
        property.Subscribe(_ => subject.OnNext(property));
        return property;
    }
}
