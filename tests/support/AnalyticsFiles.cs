using Newtonsoft.Json.Linq;

namespace ZarnShooter.TestSupport;

/// <summary>Reads what the analytics stand-ins wrote. It is complete only once the game has quit.</summary>
public static class AnalyticsFiles
{
    public static JObject[] CallsTo(this HeadlessGame game, string service, string call = "event")
    {
        var path = Path.Combine(game.Engine.Host.ProfileFolder, "analytics", service + ".jsonl");
        return File.Exists(path)
            ? [.. File.ReadLines(path).Select(JObject.Parse).Where(line => (string?)line["call"] == call)]
            : [];
    }
}
