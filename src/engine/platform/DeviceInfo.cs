namespace Nexo;

/// <summary>What the host knows about the machine. A number that it cannot find out is null.</summary>
public sealed record DeviceInfo
{
    private const string Unknown = "Unknown";

    public static DeviceInfo Current => Engine.Current.Host.Device;

    public string GraphicsChipName { get; init; } = Unknown;

    /// <summary>The graphics interface in use, with its version.</summary>
    public string GraphicsType { get; init; } = Unknown;

    public int? GraphicsMemoryMb { get; init; }

    public GraphicsTier GraphicsTier { get; init; } = GraphicsTier.Middle;

    public string ProcessorType { get; init; } = Unknown;

    public int ProcessorCount { get; init; } = 1;

    public int? ProcessorFrequencyMhz { get; init; }

    public int? SystemMemoryMb { get; init; }

    public string Model { get; init; } = Unknown;

    public string Name { get; init; } = Unknown;

    public string OperatingSystem { get; init; } = Unknown;
}

/// <summary>The host's rough rating of the graphics hardware. One that cannot tell says the middle.</summary>
public enum GraphicsTier
{
    Low = 1,
    Middle,
    High,
}
