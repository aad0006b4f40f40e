using Newtonsoft.Json.Linq;

namespace Nexo;

/// <summary>
/// Loads all of a library and finds every mistake in it, also those that the game would only meet in play.
/// </summary>
public sealed class ContentAudit
{
    private readonly Queue<Filled> filled = [];

    /// <summary>Must come before the library's first load, since it learns of objects as they are read.</summary>
    public ContentAudit(AssetLibrary library) => (Library, library.Audit) = (library, this);

    public AssetLibrary Library { get; }

    /// <inheritdoc cref="ContentCheck.Bundles"/>
    public Dictionary<string, AssetLibrary> Bundles { get; init; } = [];

    /// <summary>A further rule, for the value of each member that a file sets.</summary>
    public Action<SavedMember, object?, ContentCheck>? CheckValue { get; init; }

    /// <summary>
    /// The mistakes in one asset, and in those that it is the first to load. A scene is built for this.
    /// </summary>
    /// <param name="hasText">Whether a localization key is known.</param>
    public List<ContentError> Examine(string path, Func<string, bool> hasText)
    {
        List<ContentError> errors = [];
        try
        {
            (Library.Load<Asset>(path) as Scene)?.Build();
        }
        catch (ContentException broken)
        {
            errors.AddRange(broken.Errors);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            errors.Add(new ContentError(Library.FileOf(path), "", error.ToString()));
        }

        while (filled.TryDequeue(out var item))
        {
            var check = new ContentCheck(item.File, item.Json, hasText, errors) { Bundles = Bundles };
            CheckTextKeys(item, check);
            CheckValues(item, check);
            CheckItself(item, check);
        }

        return errors;
    }

    internal void Note(string file, JObject json, object target, bool isSound) =>
        filled.Enqueue(new Filled(file, json, target, isSound));

    private static void CheckTextKeys(Filled item, ContentCheck check)
    {
        foreach (var member in SavedMember.AllOf(item.Target.GetType()))
        {
            if (member.Info.IsDefined(typeof(TextKeyAttribute), inherit: true) && item.Json[member.Name] is { } value)
            {
                foreach (var key in value is JArray list ? list.ToArray() : [value])
                {
                    check.RequireText((key as JValue)?.Value as string, member.Name);
                }
            }
        }
    }

    private void CheckValues(Filled item, ContentCheck check)
    {
        foreach (var member in SavedMember.AllOf(item.Target.GetType()))
        {
            if (item.Json.ContainsKey(member.Name))
            {
                CheckValue?.Invoke(member, member.Get(item.Target), check);
            }
        }
    }

    private static void CheckItself(Filled item, ContentCheck check)
    {
        try
        {
            // What was read with mistakes would only repeat them in other words.
            if (item is { IsSound: true, Target: IChecksItself target })
            {
                target.Check(check);
            }
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            check.Fail($"{item.Target.GetType().Name} could not check itself: {error.Message}");
        }
    }

    private sealed record Filled(string File, JObject Json, object Target, bool IsSound);
}
