using System.Globalization;
using System.Text.RegularExpressions;
using Nexo;
using Nexo.Rendering;

namespace ZarnLibs;

/// <summary>
/// Rates the device once, at start-up, into a quality tier and a finer performance group. Without the lightweight
/// render pipeline it stays inactive: not ready, Medium, group 3.
/// </summary>
public sealed partial class LightweightRPSystem : ISystem
{
    private const int SlowProcessorMhz = 1500;
    private const int ModestProcessorMhz = 1800;
    private const int LeastSystemMemoryMb = 1024;
    private const int LeastGraphicsMemoryMb = 500;
    private const float ScarceGraphicsMbPerColumn = 0.3f;

    private const int FirstMediumAdreno = 400;
    private const int FirstHighAdreno = 500;
    private const int FirstMediumMaliT = 700;

    private bool isLightweightRP;
    private string gpuName = "";
    private GPUPerformance gpuPerformance = GPUPerformance.Medium;
    private int performanceGroup = 3;

    public LightweightRPSystem() => ServiceInstance<LightweightRPSystem>.Value = this;

    public static LightweightRPSystem Instance => ServiceInstance<LightweightRPSystem>.Value;

    /// <summary>The active render pipeline's asset, if it is the lightweight pipeline.</summary>
    public static LightweightPipelineAsset? asset => RenderPipelineAsset.Active as LightweightPipelineAsset;

    public bool IsReady => isLightweightRP;

    /// <summary>The tier to apply to a scene; null while the service is missing or inactive.</summary>
    public static GPUPerformance? ActiveTier =>
        ServiceInstance<LightweightRPSystem>.OrNull is { IsReady: true } system ? system.gpuPerformance : null;

    /// <summary>The tier that a chip's name alone suggests. Only the mobile families are ever rated down.</summary>
    public static GPUPerformance IsGoodGPU(string gpuName)
    {
        if (AdrenoName().Match(gpuName) is { Success: true } adreno)
        {
            return ModelNumber(adreno.Groups[1]) switch
            {
                < FirstMediumAdreno => GPUPerformance.Low,
                < FirstHighAdreno or null => GPUPerformance.Medium,
                _ => GPUPerformance.High,
            };
        }

        if (MaliName().Match(gpuName) is { Success: true } mali)
        {
            return (mali.Groups[1].Value, ModelNumber(mali.Groups[2])) switch
            {
                ("G", _) => GPUPerformance.High,
                ("T", >= FirstMediumMaliT or null) => GPUPerformance.Medium,
                _ => GPUPerformance.Low,
            };
        }

        return GPUPerformance.High;
    }

    public void Setup()
    {
        if (asset is null)
        {
            return;
        }

        isLightweightRP = true;
        gpuName = DeviceInfo.Current.GraphicsChipName;
        var table = BuiltInAssets.Load<GPUPerformanceData>(GPUPerformanceData.AssetName);
        (gpuPerformance, performanceGroup) = table?.Infos.FirstOrDefault(info => info.Name == gpuName) is { } listed
            ? (listed.Performance, listed.PerformanceGroup)
            : Estimate(DeviceInfo.Current, Engine.Current.Host.Window.Width);
        DebugLog.Info($"Quality tier {gpuPerformance}, group {performanceGroup}, for the chip \"{gpuName}\".");
    }

    public GPUPerformance GetGPUPerformance() => gpuPerformance;

    /// <summary>From 1, the best, to 5, the worst.</summary>
    public int GetGPUGroup() => performanceGroup;

    // Each test asks whether a number is too small, which an unknown (null) one never is.
    private static (GPUPerformance Tier, int Group) Estimate(DeviceInfo device, int screenWidth)
    {
        if (device.ProcessorFrequencyMhz <= SlowProcessorMhz)
        {
            return (GPUPerformance.Low, 5);
        }

        var lacksMemory =
            device.SystemMemoryMb < LeastSystemMemoryMb || device.GraphicsMemoryMb < LeastGraphicsMemoryMb;
        if (device.ProcessorFrequencyMhz <= ModestProcessorMhz)
        {
            if (lacksMemory || device.GraphicsMemoryMb / (float)screenWidth <= ScarceGraphicsMbPerColumn)
            {
                return (GPUPerformance.Low, 5);
            }

            return device.ProcessorCount < 4 ? (GPUPerformance.Low, 4) : (GPUPerformance.Medium, 3);
        }

        var byName = IsGoodGPU(device.GraphicsChipName);
        return device.ProcessorCount switch
        {
            >= 3 when !lacksMemory => (byName, 1),
            >= 2 => (byName == GPUPerformance.Low ? GPUPerformance.Low : GPUPerformance.Medium, 3),
            _ => (GPUPerformance.Low, 4),
        };
    }

    private static int? ModelNumber(Group digits) =>
        int.TryParse(digits.ValueSpan, CultureInfo.InvariantCulture, out var number) ? number : null;

    [GeneratedRegex(@"^Adreno\D*(\d+)")]
    private static partial Regex AdrenoName();

    [GeneratedRegex(@"^Mali-(G|T)?(\d+)")]
    private static partial Regex MaliName();
}
