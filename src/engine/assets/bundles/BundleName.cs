using System.Diagnostics.CodeAnalysis;

namespace Nexo;

/// <summary>
/// The rule for bundle names and content versions, which come from outside and go into paths and URLs.
/// </summary>
public static class BundleName
{
    private const int MaxLength = 128;

    /// <summary>It is one plain segment: letters, digits, "_", "-" and ".", with no dot first.</summary>
    public static bool IsSafe([NotNullWhen(true)] string? name) =>
        name is [not '.', ..] and { Length: <= MaxLength }
        && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '_' or '-' or '.');
}
