using System.Diagnostics.CodeAnalysis;
using System.Reactive.Subjects;
using Nexo;

namespace ZarnLibs;

/// <summary>
/// Turns keys into texts of the language that <see cref="SystemProperties.Language"/> names. A key that has no text
/// is its own text.
/// </summary>
public sealed class LocalizationSystem : ISystem, IObservable<string>
{
    private readonly BehaviorSubject<string> subjectLang = new("");
    private ResourceSystem rs = null!;
    private Localization? loc;
    private TextSheet? sheet;

    public LocalizationSystem() => ServiceInstance<LocalizationSystem>.Value = this;

    public static LocalizationSystem Instance => ServiceInstance<LocalizationSystem>.Value;

    public bool IsReady => true;

    /// <summary>Empty until a language has loaded. Setting one that has no texts changes nothing.</summary>
    [AllowNull]
    public string CurLang
    {
        get => subjectLang.Value;
        set
        {
            if (!string.IsNullOrEmpty(value) && value != CurLang && TryLoad(value))
            {
                Announce(value);
            }
        }
    }

    public void Setup()
    {
        rs = ResourceSystem.Instance;
        SystemProperties.Language.Subscribe(language => CurLang = language);
    }

    /// <summary>
    /// A key's text. Of a key with several rows, or when any context is given, only a row whose own context ends
    /// with the key counts.
    /// </summary>
    public string GetText(string key, string context = "") =>
        (loc is null ? sheet?.Find(key) : Find(loc, key, context)) ?? key;

    /// <summary>Adds rows to the current language's table, which keeps them for the rest of the game.</summary>
    public void Merge(Localization table)
    {
        var current = loc ?? throw new InvalidOperationException($"No language table is loaded to merge {table} into.");
        current.Merge(table);
    }

    /// <summary>Sends the current language at once, then each one that is loaded.</summary>
    public IDisposable Subscribe(IObserver<string> observer) => subjectLang.Subscribe(observer);

    private static string? Find(Localization table, string key, string context)
    {
        var rows = table.Group_Key.GetValueOrDefault(key, []);
        var isUnambiguous = rows.Length == 1 && string.IsNullOrEmpty(context);
        foreach (var row in rows)
        {
            if (isUnambiguous || row.Context.EndsWith(key, StringComparison.Ordinal))
            {
                return row.Values is [var text, ..] ? text : null;
            }
        }

        return null;
    }

    private bool TryLoad(string language)
    {
        var config = ConfigGame.Required;
        return config.UsePO
            ? TryLoadTable($"{config.LanguageResPath}/{language}")
            : TryLoadColumn($"{config.LanguageResPath}/texts", language);
    }

    private bool TryLoadTable(string path)
    {
        if (rs.Load<Localization>(path) is not { } table)
        {
            return false;
        }

        loc = table;
        return true;
    }

    private bool TryLoadColumn(string path, string language)
    {
        if (sheet is null && rs.Load<TextAsset>(path) is { } asset)
        {
            // Kept before it is read: a duplicate key ends the reading, and the rows before it stay in use.
            sheet = new TextSheet();
            sheet.Read(asset.Text);
        }

        return sheet?.TrySelect(language) ?? false;
    }

    private void Announce(string language)
    {
        var isChange = CurLang.Length > 0;
        subjectLang.OnNext(language);
        if (isChange)
        {
            LogSystem.Log(new LogEvent("LanguageChanged", 1));
        }
    }
}
