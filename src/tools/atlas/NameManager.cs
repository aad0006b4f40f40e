using System.Text.RegularExpressions;

namespace ZarnShooter.Tools;

/// <summary>Hands out names that are fit for files: Rock, then Rock_1, Rock_2 and so on.</summary>
public sealed partial class NameManager
{
    private readonly Dictionary<string, int> nameID = [];

    /// <param name="backupName">Stands in when nothing is left of the name.</param>
    public static string cleanName(string name, string backupName)
    {
        var bare = name.Trim('.', '-', '_', ' ', '(', ')').Replace(".json", "").Replace(".asset", "");
        return string.IsNullOrWhiteSpace(bare) ? backupName : Punctuation().Replace(bare, "_");
    }

    public string GetName(string name, string backupName)
    {
        var before = nameID.GetValueOrDefault(name);
        nameID[name] = before + 1;
        return cleanName(before == 0 ? name : $"{name}_{before}", backupName);
    }

    [GeneratedRegex(@"[.\- ()]")]
    private static partial Regex Punctuation();
}
