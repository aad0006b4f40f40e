using Newtonsoft.Json.Linq;

namespace Nexo;

/// <summary>
/// Marks a saved text, or a list of texts, that holds a localization key. The content build fails on a key that has
/// no translations; an empty one means "no text".
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TextKeyAttribute : Attribute;

/// <summary>An asset, component or record with rules of its own, which the content build holds it to.</summary>
public interface IChecksItself
{
    /// <summary>
    /// Called wherever a file fills one without a mistake, once that file is loaded. A component is dormant then. The
    /// game itself never calls this.
    /// </summary>
    void Check(ContentCheck check);
}

/// <summary>
/// Takes what is wrong with one thing in a file. A member's name places a finding on that member's line.
/// </summary>
public sealed class ContentCheck
{
    private readonly string file;
    private readonly JObject json;
    private readonly Func<string, bool> hasText;
    private readonly List<ContentError> errors;

    internal ContentCheck(string file, JObject json, Func<string, bool> hasText, List<ContentError> errors) =>
        (this.file, this.json, this.hasText, this.errors) = (file, json, hasText, errors);

    /// <summary>The assets of each bundle, by its name, for a path that the game only follows in play.</summary>
    public required IReadOnlyDictionary<string, AssetLibrary> Bundles { get; init; }

    /// <param name="member">A member's name, or a path into it like "nodes[2].next".</param>
    public void Fail(string message, string? member = null) =>
        errors.Add(ContentError.At(file, (member is null ? null : json.SelectToken(member)) ?? json, message));

    /// <summary>
    /// Demands translations for a key that no <see cref="TextKeyAttribute"/> can mark, like one in a script.
    /// </summary>
    public void RequireText(string? key, string? member = null)
    {
        if (!string.IsNullOrEmpty(key) && !hasText(key))
        {
            Fail($"there is no text \"{key}\"", member);
        }
    }
}
