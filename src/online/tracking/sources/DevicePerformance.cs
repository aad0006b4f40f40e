using Nexo;

namespace ZarnLibs.Tracking;

public enum PerformanceLevel
{
    VeryLow,
    Low,
    Medium,
    High,
    VeryHigh,
}

/// <summary>Sorts the device into a class for the analytics. It has no bearing on how the game is drawn.</summary>
public static class DevicePerformance
{
    private const int SlowProcessorMhz = 1000;
    private const int ModestProcessorMhz = 1500;
    private const int ModestTotalMhz = 15000;
    private const int LeastSystemMemoryMb = 512;
    private const int LeastGraphicsMemoryMb = 250;
    private const float ScarceGraphicsMbPerColumn = 0.3f;

    public static PerformanceLevel EstimatePerformanceLevel() => DeviceInfo.Current.GraphicsTier switch
    {
        GraphicsTier.Low => PerformanceLevel.Low,
        GraphicsTier.High => PerformanceLevel.High,
        _ => EstimatePerformanceLevelAndroid(),
    };

    /// <summary>By processor, memory and screen. An unknown number never counts as too small, nor as large.</summary>
    public static PerformanceLevel EstimatePerformanceLevelAndroid()
    {
        var device = DeviceInfo.Current;
        if (device.ProcessorFrequencyMhz <= SlowProcessorMhz || device.ProcessorCount < 2)
        {
            return PerformanceLevel.Low;
        }

        var hasLittleMemory =
            device.GraphicsMemoryMb < LeastGraphicsMemoryMb || device.SystemMemoryMb < LeastSystemMemoryMb;
        if (device.ProcessorFrequencyMhz <= ModestProcessorMhz)
        {
            var memoryPerColumn = device.GraphicsMemoryMb / (float)Engine.Current.Host.Window.Width;
            return hasLittleMemory || memoryPerColumn <= ScarceGraphicsMbPerColumn
                ? PerformanceLevel.Low
                : PerformanceLevel.Medium;
        }

        return !hasLittleMemory && device.ProcessorFrequencyMhz * device.ProcessorCount > ModestTotalMhz
            ? PerformanceLevel.High
            : PerformanceLevel.Medium;
    }
}
