using System.Text.Json;
using System.Text.Json.Nodes;
using Nexo.Animation;

namespace Nexo;

/// <summary>What glTF has no words for, kept in an animation's "extras".</summary>
public sealed record GltfClipExtras(bool Loops = false, ClipEvent[]? Events = null)
{
    public static GltfClipExtras FromJson(JsonNode? json) => json?.Deserialize<GltfClipExtras>() ?? new();

    public JsonNode? ToJson() => JsonSerializer.SerializeToNode(this);
}
