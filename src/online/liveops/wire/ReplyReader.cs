using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace ZarnOps.Dto;

/// <summary>
/// Reads the backend's replies. This is the framework's reader and not the one that content uses, because it matches
/// keys exactly and takes neither text for a number nor anything after the record's end.
/// </summary>
internal static class ReplyReader
{
    private static readonly JsonSerializerOptions options = new()
    {
        TypeInfoResolver = ReplyTypes.Default.WithAddedModifier(KeepNullsOut),
    };

    /// <param name="failure">Why the text is not such a record; empty if it is one.</param>
    public static bool TryRead<T>(string text, [NotNullWhen(true)] out T? record, out string failure)
        where T : class
    {
        try
        {
            record = JsonSerializer.Deserialize<T>(text, options) ?? throw new JsonException("The reply is null.");
            failure = "";
            return true;
        }
        catch (JsonException error)
        {
            record = null;
            failure = error.Message;
            return false;
        }
    }

    /// <summary>A null member counts as absent, and a null in a list as a bad reply, so no caller meets one.</summary>
    private static void KeepNullsOut(JsonTypeInfo type)
    {
        foreach (var member in type.Properties)
        {
            var assign = member.Set!;
            member.Set = (record, value) =>
            {
                if (value is IList list && list.Contains(null))
                {
                    throw new JsonException($"The list \"{member.Name}\" holds a null.");
                }

                if (value is not null)
                {
                    assign(record, value);
                }
            };
        }
    }
}

/// <summary>The records' shapes, worked out at build time so that the first reply costs its frame little.</summary>
[JsonSourceGenerationOptions(GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(DbServicesConfig))]
[JsonSerializable(typeof(ReponseCreateUser))]
[JsonSerializable(typeof(RequestError))]
[JsonSerializable(typeof(DbInboxCount))]
[JsonSerializable(typeof(DbInbox))]
[JsonSerializable(typeof(DbCodeData))]
internal sealed partial class ReplyTypes : JsonSerializerContext;
