using Nexo;

namespace ZarnShooter.ContentBuilder;

/// <summary>Shows progress as it happens, and gathers the mistakes to list them together at the end.</summary>
internal sealed class BuildReport(string root, TextWriter output)
{
    private readonly Lock gate = new();
    private readonly HashSet<ContentError> errors = [];

    public bool HasErrors => errors.Count > 0;

    public void Say(FormattableString line)
    {
        lock (gate)
        {
            output.WriteLine(FormattableString.Invariant(line));
        }
    }

    /// <param name="error">Its file is named from the repository's root.</param>
    public void Error(ContentError error)
    {
        lock (gate)
        {
            errors.Add(error);
        }
    }

    /// <summary>Takes the loader's errors, whose files are named from a folder of content/.</summary>
    public void Errors(IEnumerable<ContentError> found, string folder)
    {
        foreach (var error in found)
        {
            var isFromRoot = error.File.StartsWith(ContentFiles.Folder, StringComparison.Ordinal);
            Error(isFromRoot ? error : error with { File = ContentFiles.Folder + folder + error.File });
        }
    }

    /// <summary>One line each, in the form that MSBuild and editors turn into links.</summary>
    public void ListErrors()
    {
        foreach (var error in errors.OrderBy(error => error.File, StringComparer.Ordinal).ThenBy(error => error.Line))
        {
            var file = Path.Combine(root, error.File);
            var place = error.Place.Length > 0 ? $"{error.Place}: " : "";
            Say($"{file}({Math.Max(error.Line, 1)}): error CONTENT: {place}{error.Message.ReplaceLineEndings(" ")}");
        }
    }
}
