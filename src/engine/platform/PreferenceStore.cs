namespace Nexo;

/// <summary>
/// The player's saved texts and integers, by key. A change reaches the disk within a second, and at once when the game
/// pauses or quits. Trouble with the disk is logged and never thrown. Safe from any thread.
/// </summary>
public static class PreferenceStore
{
    private static readonly GameStatic<Preferences> preferences = new(() => new Preferences(Engine.Current));

    public static bool Has(string key) => preferences.Value.Get(key) is not null;

    /// <summary>The key's text; null if it has no entry or holds an integer.</summary>
    public static string? GetText(string key) => preferences.Value.Get(key) as string;

    /// <summary>The key's integer; <paramref name="fallback"/> if it has no entry or holds a text.</summary>
    public static int GetInt(string key, int fallback = 0) => preferences.Value.Get(key) as int? ?? fallback;

    public static void SetText(string key, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        preferences.Value.Set(key, text);
    }

    public static void SetInt(string key, int number) => preferences.Value.Set(key, number);

    public static void Delete(string key) => preferences.Value.Set(key, null);

    /// <summary>Writes every change now, and waits for the disk.</summary>
    /// <returns>False if the disk refused; the changes are kept and tried again later.</returns>
    public static bool Flush() => preferences.Value.Flush();
}
