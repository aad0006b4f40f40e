using System.Reactive.Disposables;
using System.Text;
using Newtonsoft.Json;
using Nexo;

namespace ZarnLibs;

/// <summary>
/// Keeps the user properties that <see cref="ConfigProperty"/> marks for the device in the preference store, one text
/// entry per key. Publishing that table restores them; from then on every change is saved.
/// </summary>
public sealed class LocalSaveSystem : ISystem
{
    /// <summary>The text form of a property that holds nothing.</summary>
    private const string NullText = "null";

    private readonly ContextProperty<ConfigProperty?> configProperty = new();
    private readonly CompositeDisposable compositeDisposable = [];
    private UserContext context = null!;
    private bool isDirty;

    public LocalSaveSystem() => ServiceInstance<LocalSaveSystem>.Value = this;

    public static LocalSaveSystem Instance => ServiceInstance<LocalSaveSystem>.Value;

    public bool IsReady => true;

    /// <summary>In row order; none until the table is published.</summary>
    private IEnumerable<string> DeviceKeys =>
        configProperty.Value?.dataArray.Where(row => row.Device > 0).Select(row => row.Key) ?? [];

    public void Setup()
    {
        context = UserContext.Instance;
        configProperty.Subscribe(_ => Load());
    }

    /// <summary>Restores the saved values and starts saving. A key that has no property yet is passed over.</summary>
    public void Load()
    {
        if (configProperty.Value is null)
        {
            return;
        }

        // Not listening while restoring, so that what was just read is not written back.
        compositeDisposable.Clear();
        foreach (var key in DeviceKeys)
        {
            if (PreferenceStore.Has(key) && context.Get(key) is { } property)
            {
                Restore(property);
            }
        }

        compositeDisposable.Add(context.Subscribe(OnPropertyChanged));
    }

    /// <summary>Writes a key's entry. Null is never written: the entry before it stays.</summary>
    public void Save(string key)
    {
        if (context[key] is { } text and not NullText)
        {
            PreferenceStore.SetText(key, text);
            isDirty = true;
        }
    }

    /// <summary>Saves every device key and waits for the disk.</summary>
    /// <returns>False if nothing was saved since the last call, or if the disk refused.</returns>
    public bool SaveAll()
    {
        if (!isDirty)
        {
            return false;
        }

        foreach (var key in DeviceKeys)
        {
            Save(key);
        }

        isDirty = !PreferenceStore.Flush();
        return !isDirty;
    }

    /// <summary>Deletes a property's saved entry or, if it has none, removes the property itself.</summary>
    public void Clear(string key)
    {
        if (!PreferenceStore.Has(key))
        {
            context.Remove(key);
        }
        else if (context.Has(key))
        {
            PreferenceStore.Delete(key);
        }
    }

    public void ClearAll()
    {
        foreach (var key in context.GetAll().Keys.ToArray())
        {
            Clear(key);
        }
    }

    /// <summary><see cref="ReadSave"/> as compact JSON in UTF-8, compressed to raw LZF.</summary>
    /// <exception cref="DllNotFoundException">liblzf is not installed.</exception>
    public byte[] GetSaveBinary() =>
        LzfLibrary.Installed.Compress(Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(ReadSave())));

    /// <summary>The text form of each device key, in row order; null for a key that has no property.</summary>
    public IReadOnlyDictionary<string, string?> ReadSave() =>
        new OrderedDictionary<string, string?>(DeviceKeys.Select(key => KeyValuePair.Create(key, context[key])));

    /// <summary>Takes the device keys' values from a map such as <see cref="ReadSave"/> makes.</summary>
    public void LoadBinary(IReadOnlyDictionary<string, string?> map)
    {
        foreach (var key in DeviceKeys)
        {
            if (map.TryGetValue(key, out var text) && context.Get(key) is { } property)
            {
                Assign(property, text ?? NullText, DebugLog.Info);
            }
        }
    }

    private static void Restore(Property property)
    {
        if (PreferenceStore.GetText(property.Key) is { } text and not NullText)
        {
            Assign(property, text, DebugLog.Error);
        }
        else
        {
            PreferenceStore.Delete(property.Key);
        }
    }

    private static void Assign(Property property, string text, Action<string> report)
    {
        object? value;
        try
        {
            // An empty text property must come back empty, or a player would end up with the user id "null".
            var isPlainText = property.DataType == typeof(string) && text != NullText;
            value = isPlainText ? text : JsonConvert.DeserializeObject(text, property.DataType);
        }
        catch (Exception error)
        {
            // Not only JsonException: the parser lets overflows and the errors of a type's own code through.
            report($"Invalide data: {error.Message} (property \"{property.Key}\")");
            return;
        }

        property.Value = value;
    }

    private void OnPropertyChanged(Property property)
    {
        if (configProperty.Value is { } table && table.Index_Key.GetValueOrDefault(property.Key).Device > 0)
        {
            Save(property.Key);
        }
    }
}
