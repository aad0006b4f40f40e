using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Nexo;

/// <summary>One mistake in content: the file, the place in it (empty for the whole file) and what is wrong.</summary>
public sealed record ContentError(string File, string Place, string Message)
{
    /// <summary>Counted from 1; 0 when it is not known.</summary>
    public int Line { get; init; }

    public static ContentError At(string file, JToken place, string message) =>
        new(file, place.Path, message) { Line = ((IJsonLineInfo)place).LineNumber };

    /// <summary>An importer's failure, on its line if it is one of JSON syntax.</summary>
    public static ContentError Of(string file, Exception error) =>
        new(file, "", error.Message) { Line = (error as JsonReaderException)?.LineNumber ?? 0 };

    public override string ToString() =>
        $"{File}{(Line > 0 ? $", line {Line}" : "")}{(Place.Length > 0 ? $" ({Place})" : "")}: {Message}";
}

/// <summary>An asset could not be loaded. It carries every mistake that was found, not just the first.</summary>
public sealed class ContentException(IReadOnlyList<ContentError> errors) : Exception(string.Join('\n', errors))
{
    public ContentException(string file, string message)
        : this([new ContentError(file, "", message)])
    {
    }

    public IReadOnlyList<ContentError> Errors { get; } = errors;
}
