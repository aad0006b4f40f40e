/*
 * Runs start-up once for each graphics chip name and checks the tier that LightweightRPSystem has
 * reached after one frame. Software rasterisers must come out as Medium and desktop chips as High,
 * with the processor count held at 8.
 */
using Nexo;
using ZarnLibs;

namespace ZarnShooter.Game.Tests;

public sealed class ShippedQualityTests
{
    [Theory]
    [InlineData(GPUPerformance.Medium, "llvmpipe", "softpipe", "SwiftShader", "GDI Generic")]
    [InlineData(GPUPerformance.Medium, "Microsoft Basic Render Driver", "Apple Software Renderer")]
    [InlineData(GPUPerformance.High, "NVIDIA GeForce GTX 1060/PCIe/SSE2", "Mesa Intel(R) UHD Graphics 620", "Apple M1")]
    public void StartUpRatesSoftwareRasterisersMediumAndDesktopChipsHigh(GPUPerformance tier, params string[] chips)
    {
        foreach (var chip in chips)
        {
            var device = new DeviceInfo { GraphicsChipName = chip, ProcessorCount = 8 };
            using var game = new HeadlessGame(host => BuiltContent.Host(host) with { Device = device });

            new SceneObject("Start-up").Add<App.SystemInstall>();
            game.Frames();

            var rating = LightweightRPSystem.Instance;
            // The chip stands on both sides so that a failure names it.
            Assert.Equal((chip, true, tier), (chip, rating.IsReady, rating.GetGPUPerformance()));
        }
    }
}
