using Nexo;

namespace ZarnShooter.TestSupport;

/// <summary>The game's real content, for a test project that imports build/content/Content.targets.</summary>
/// <example><c>using var game = BuiltContent.Start();</c></example>
public static class BuiltContent
{
    public static string Folder { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>What a content host serves: a folder for each version.</summary>
    public static string ServerFolder => Path.Combine(Folder, "server");

    /// <summary>A game that has entered its first scene.</summary>
    public static HeadlessGame Start()
    {
        var game = new HeadlessGame(Host);
        game.Engine.Start();
        return game;
    }

    /// <summary>For a game that is not started yet: <c>new HeadlessGame(BuiltContent.Host)</c>.</summary>
    public static EngineHost Host(EngineHost host) => HostOn(Folder, host);

    /// <summary>The same for content that was built somewhere else.</summary>
    public static EngineHost HostOn(string folder, EngineHost host) => host with
    {
        // An archive of its own, because games run side by side and one cannot be read from two threads.
        BuiltInFiles = new ZipAssetFiles(new(new MemoryStream(File.ReadAllBytes(Path.Combine(folder, "builtin.kbx"))))),
        StreamingFolder = Path.Combine(folder, "streaming"),
    };
}
