namespace ZarnLibs;

/// <summary>The short way to a text of the current language.</summary>
public static class LOC
{
    public static string GetText(string key) => LocalizationSystem.Instance.GetText(key);
}
