using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Nexo;

/// <summary>One reading of a JSON file. It gathers the mistakes, so that a single load reports them all.</summary>
internal sealed class JsonFile(AssetFile source)
{
    public const string TypeKey = "type";

    private readonly List<ContentError> errors = [];

    public AssetFile Source { get; } = source;

    public int ErrorCount => errors.Count;

    public JObject Parse()
    {
        var text = new StringReader(Source.Text);
        using var reader = new JsonTextReader(text) { DateParseHandling = DateParseHandling.None };
        var settings = new JsonLoadSettings { DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error };
        var json = JObject.Load(reader, settings);
        while (reader.Read())
        {
            // Reading on makes the reader refuse anything but comments after the object.
        }

        return json;
    }

    /// <summary>
    /// Reads one piece of the file. If it is wrong, that is noted against its place and reading goes on.
    /// </summary>
    public void At(JToken place, Action read)
    {
        try
        {
            read();
        }
        catch (Exception error) when (error is FormatException or ContentException or TargetInvocationException)
        {
            // A setter's or a reader's own exception arrives wrapped by reflection.
            var cause = error is TargetInvocationException { InnerException: { } inner } ? inner : error;
            errors.AddRange(
                (cause as ContentException)?.Errors ?? [ContentError.At(Source.FileName, place, cause.Message)]);
        }
    }

    public void ThrowIfAnyErrors()
    {
        if (errors.Count > 0)
        {
            throw new ContentException([.. errors.Distinct()]);
        }
    }
}
