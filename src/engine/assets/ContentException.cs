namespace Nexo;

/// <summary>One mistake in content: the file, the place in it (empty for the whole file) and what is wrong.</summary>
public sealed record ContentError(string File, string Place, string Message)
{
    public override string ToString() => Place.Length == 0 ? $"{File}: {Message}" : $"{File}, {Place}: {Message}";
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
