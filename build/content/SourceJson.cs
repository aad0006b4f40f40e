using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Nexo;

namespace ZarnShooter.ContentBuilder;

/// <summary>A JSON file of content/ that the builder reads for itself, and that never reaches the game.</summary>
internal sealed class SourceJson
{
    private readonly string file;
    private readonly BuildReport report;

    public SourceJson(ContentFiles content, string path, BuildReport report)
    {
        (file, this.report) = (ContentFiles.Folder + path, report);
        try
        {
            var settings = new JsonLoadSettings { DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error };
            var text = new StreamReader(new MemoryStream(content.Read(path)), Encoding.UTF8);
            using var reader = new JsonTextReader(text) { DateParseHandling = DateParseHandling.None };
            Root = JObject.Load(reader, settings);
            if (reader.Read() && reader.TokenType != JsonToken.Comment)
            {
                Fail(Root, "something follows the object");
            }
        }
        catch (JsonReaderException error)
        {
            report.Error(ContentError.Of(file, error));
        }
    }

    /// <summary>Null if the file is no JSON object, which has been reported.</summary>
    public JObject? Root { get; }

    public void Fail(JToken place, string message) => report.Error(ContentError.At(file, place, message));
}
