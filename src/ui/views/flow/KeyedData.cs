using Nexo;

namespace ZarnShooter.UI;

/// <summary>Where a key leads: "next", "back", "top", "background" or a result's name, and a template's path.</summary>
public sealed class KeyValueData
{
    public string Key { get; set; } = "";

    public string Value { get; set; } = "";
}

/// <summary>A script: "OnInit", "OnDispose", "OnBack" or an action's name, and its lines.</summary>
public sealed class KeyListData : IChecksItself
{
    /// <summary>The one list that is no script: a tutorial step's own data.</summary>
    private const string DataKey = "Data";

    public string Key { get; set; } = "";

    public List<string> Value { get; set; } = [];

    public void Check(ContentCheck check)
    {
        if (Key != DataKey)
        {
            Actions.ScriptCheck.Run(Value, check, nameof(Value));
        }
    }
}

/// <summary>Values and lists by key, as a view's entry and a tutorial's node both hold them.</summary>
public abstract class KeyedData(StringComparer keys)
{
    public List<KeyValueData> KeyData { get; set; } = [];

    public List<KeyListData> KeyList { get; set; } = [];

    public KeyValueData? GetData(string key) => KeyData.Find(pair => keys.Equals(pair.Key, key));

    public KeyListData? GetList(string key) => KeyList.Find(pair => keys.Equals(pair.Key, key));

    public string GetValue(string key) => GetData(key)?.Value ?? "";

    public List<string> GetListValue(string key) => GetList(key)?.Value ?? [];

    public void SetData(string key, string value)
    {
        if (GetData(key) is not { } pair)
        {
            KeyData.Add(pair = new KeyValueData { Key = key });
        }

        pair.Value = value;
    }

    /// <summary>Stores the list itself.</summary>
    public void SetList(string key, List<string> list)
    {
        if (GetList(key) is not { } pair)
        {
            KeyList.Add(pair = new KeyListData { Key = key });
        }

        pair.Value = list;
    }

    public void ClearAllData()
    {
        KeyData.Clear();
        KeyList.Clear();
    }
}
