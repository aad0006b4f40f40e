namespace ZarnShooter.UI;

/// <summary>One node of a tutorial flow. Its keys are compared exactly.</summary>
public sealed class TutorialData
{
    public string ID { get; set; } = "";

    /// <summary>The kind of step, by which a factory makes it.</summary>
    public string Type { get; set; } = "";

    /// <summary>Free for the game's factory to tell its own steps apart.</summary>
    public string Name { get; set; } = "";

    /// <summary>Whether the screens under the tutorial are out of reach while the step runs.</summary>
    public bool BlockUIEvent { get; set; }

    /// <summary>The ID of the node that follows; empty ends the flow.</summary>
    public string NextTutorial { get; set; } = "";

    /// <summary>Unscaled seconds before the step starts; for a click step, after its screen has settled.</summary>
    public float DelayTime { get; set; }

    public List<KeyValueData> KeyData { get; set; } = [];

    /// <summary>The step's scripts, and its "Data".</summary>
    public List<KeyListData> KeyList { get; set; } = [];

    public KeyValueData? GetData(string key) => KeyData.Find(entry => entry.Key == key);

    public KeyListData? GetList(string key) => KeyList.Find(entry => entry.Key == key);

    public string GetValue(string key) => GetData(key)?.Value ?? "";

    public List<string> GetListValue(string key) => GetList(key)?.Value ?? [];

    public void SetData(string key, string value) =>
        (GetData(key) ?? Append(KeyData, new KeyValueData { Key = key })).Value = value;

    /// <summary>Stores a copy of the items. Null changes nothing.</summary>
    public void SetList(string key, IEnumerable<string>? items)
    {
        if (items is not null)
        {
            SetList(key, new List<string>(items));
        }
    }

    /// <summary>Stores the list itself.</summary>
    public void SetList(string key, List<string> list) =>
        (GetList(key) ?? Append(KeyList, new KeyListData { Key = key })).Value = list;

    public void ClearAllData()
    {
        KeyData.Clear();
        KeyList.Clear();
    }

    private static T Append<T>(List<T> entries, T entry)
    {
        entries.Add(entry);
        return entry;
    }
}
