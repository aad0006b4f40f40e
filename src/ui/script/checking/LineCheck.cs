using Nexo;

namespace ZarnShooter.UI.Actions;

/// <summary>One line under the content build's eye: its command says here what the parameters must be.</summary>
internal sealed class LineCheck(IReadOnlyList<string> codes, int address, ContentCheck check, string member)
{
    private readonly Dictionary<string, string> parameters = CommandLine.ParametersOf(codes[address]);

    public void Fail(string problem) => check.Fail($"script line {address}, \"{codes[address]}\": {problem}", member);

    /// <summary>A parameter's text; null, and a finding, without it.</summary>
    public string? Require(string key)
    {
        if (!parameters.TryGetValue(key, out var text))
        {
            Fail($"it lacks the parameter \"{key}\"");
        }

        return text;
    }

    public void RequireAll(params string[] keys)
    {
        foreach (var key in keys)
        {
            Require(key);
        }
    }

    public string? OneOf(string key, params string[] choices)
    {
        var text = Require(key);
        if (text is not null && !choices.Contains(text))
        {
            Fail($"\"{key}\" must be one of {string.Join(", ", choices)}");
        }

        return text;
    }

    /// <summary>In play a misspelt layer quietly means the main one.</summary>
    public void Layer(string key) => OneOf(key, Enum.GetNames<ViewLayerType>()[..(int)ViewLayerType.Count]);

    /// <param name="mayBeNone">Whether a negative number is allowed, to mean no block.</param>
    public void Address(string key, bool mayBeNone = false)
    {
        if (Require(key) is { } text
            && !(ScriptValue.TryNumber(text, out var target) && target < codes.Count && (target >= 0 || mayBeNone)))
        {
            Fail($"\"{key}\" must be a line from 0 to {codes.Count - 1}");
        }
    }

    /// <summary>A localization key, or blank.</summary>
    public void Text(string key)
    {
        var text = Action.DecodeString(Require(key));
        check.RequireText(string.IsNullOrWhiteSpace(text) ? null : text, member);
    }

    /// <summary>The path of a template whose view is of a kind.</summary>
    public void Template(string? path, Type kind)
    {
        if (path is not null && check.RequireView(path, member) is { } view && !kind.IsInstanceOfType(view))
        {
            Fail($"\"{path}\" is no {kind.Name}");
        }
    }
}
