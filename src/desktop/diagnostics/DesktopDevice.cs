using System.Globalization;
using System.Runtime.InteropServices;
using Nexo;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace ZarnShooter.Desktop;

/// <summary>Finds out what machine this is. What it cannot find out stays unknown; it never guesses.</summary>
internal static class DesktopDevice
{
    private const int KilohertzPerMegahertz = 1000;

    /// <param name="chipName">Reported in place of the graphics chip's own name, unless it is empty.</param>
    public static DeviceInfo Describe(GL gl, string chipName)
    {
        var unknown = new DeviceInfo();

        // Graphics memory is left out, because core OpenGL does not tell it.
        return new DeviceInfo
        {
            GraphicsChipName = chipName.Length > 0 ? chipName : WithoutCompiler(gl.GetStringS(StringName.Renderer)),
            GraphicsType = $"OpenGL {gl.GetStringS(StringName.Version)}",
            ProcessorType = FirstLine("/proc/cpuinfo", "model name")?.Split(':', 2)[^1].Trim()
                ?? RuntimeInformation.ProcessArchitecture.ToString(),
            ProcessorCount = Environment.ProcessorCount,
            ProcessorFrequencyMhz = TopFrequencyMhz(),
            SystemMemoryMb = SDL_GetSystemRAM() is > 0 and var megabytes ? megabytes : null,
            Model = FirstLine("/sys/devices/virtual/dmi/id/product_name") ?? unknown.Model,
            Name = Environment.MachineName,
            OperatingSystem = RuntimeInformation.OSDescription,
        };
    }

    // "llvmpipe (LLVM 19.1.7, 256 bits)" changes with each update, and the chip table matches names exactly.
    private static string WithoutCompiler(string renderer) => renderer.Split(" (LLVM ")[0];

    // Not the current frequency, by which an idling processor would pass for a slow one.
    private static int? TopFrequencyMhz()
    {
        var kilohertz = FirstLine("/sys/devices/system/cpu/cpu0/cpufreq/cpuinfo_max_freq");
        return int.TryParse(kilohertz, CultureInfo.InvariantCulture, out var number) && number > 0
            ? number / KilohertzPerMegahertz
            : null;
    }

    private static string? FirstLine(string file, string start = "")
    {
        try
        {
            return File.ReadLines(file).FirstOrDefault(line => line.StartsWith(start, StringComparison.Ordinal));
        }
        catch (Exception error) when (AtomicFile.IsDiskFailure(error))
        {
            // Other systems, virtual machines and sandboxes lack these files; the log shows the value as unknown.
            return null;
        }
    }
}
