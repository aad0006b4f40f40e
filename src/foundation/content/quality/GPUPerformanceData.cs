using Nexo;

namespace ZarnLibs;

/// <summary>The rendering quality tier.</summary>
public enum GPUPerformance
{
    Low,
    Medium,
    High,
}

/// <summary>The rating of one graphics chip.</summary>
public sealed class GPUInfo
{
    /// <summary>Exactly as the device reports it.</summary>
    public string Name { get; set; } = "";

    public GPUPerformance Performance { get; set; }

    /// <summary>From 1, the best, to 5, the worst.</summary>
    public int PerformanceGroup { get; set; }
}

/// <summary>The graphics chips whose rating is known, and so is not estimated from the rest of the machine.</summary>
public sealed class GPUPerformanceData : DataAsset
{
    public const string AssetName = "GPUPerformanceData";

    [Saved] public GPUInfo[] Infos { get; set; } = [];
}
