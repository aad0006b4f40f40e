using Newtonsoft.Json;

namespace ZarnLibs;

/// <summary>One record of the event log: a name, a number and any further texts.</summary>
public sealed class LogEvent
{
    private const string NameKey = "Name";
    private const string ValueKey = "Value";

    public LogEvent(string name, float value) =>
        Params = new() { [NameKey] = name, [ValueKey] = JsonConvert.SerializeObject(value) };

    /// <summary>Makes a copy that can be changed without touching the original.</summary>
    public LogEvent(LogEvent original) => Params = new(original.Params);

    /// <summary>Every entry, the name and the value among them, in the order added.</summary>
    public OrderedDictionary<string, string> Params { get; }

    public string Name => Params[NameKey];

    public float Value => JsonConvert.DeserializeObject<float>(Params[ValueKey]);

    /// <exception cref="KeyNotFoundException">On reading an entry that the event does not have.</exception>
    public string this[string key]
    {
        get => Params[key];
        set => Params[key] = value;
    }

    /// <summary>Sets an entry and returns this event, for chaining.</summary>
    public LogEvent Param(string key, string value)
    {
        Params[key] = value;
        return this;
    }

    public bool Has(string key) => Params.ContainsKey(key);
}
