namespace Nexo.Entities;

/// <summary>An entity, group or context was used against its rules.</summary>
/// <param name="hint">What to do instead. It ends the message, on a line of its own.</param>
public sealed class EntityException(string problem, string? hint = null)
    : InvalidOperationException(hint is null ? problem : $"{problem}\n{hint}");
