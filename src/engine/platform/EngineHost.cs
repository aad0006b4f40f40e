namespace Nexo;

/// <summary>Everything that a game takes from the machine it runs on, be that a desktop or a test.</summary>
public sealed record EngineHost
{
    /// <summary>The stopwatch, the calendar and the time zone.</summary>
    public required TimeProvider Clock { get; init; }

    /// <summary>Seeds <see cref="GameRandom"/>.</summary>
    public required int Seed { get; init; }

    public required ILogSink Log { get; init; }

    /// <summary>The types that content may name.</summary>
    public required TypeCatalog Types { get; init; }

    public required IAssetFiles BuiltInFiles { get; init; }

    /// <summary>The read-only folder of the bundles that ship with the game.</summary>
    public required string StreamingFolder { get; init; }

    /// <summary>The writable folder of the player's preferences and download cache.</summary>
    public required string ProfileFolder { get; init; }

    /// <summary>
    /// Carries every <see cref="WebRequest"/>. It must not follow redirects; see <see cref="Network"/>.
    /// </summary>
    public HttpMessageHandler Http { get; init; } = new OfflineHandler();

    /// <summary>Asked each time the game wants to know how the machine is connected.</summary>
    public Func<Reachability> Reachability { get; init; } = () => Nexo.Reachability.None;

    public IWindow Window { get; init; } = new HeadlessWindow();

    public DeviceInfo Device { get; init; } = new();
}
