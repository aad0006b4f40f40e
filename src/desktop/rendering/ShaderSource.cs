using System.Text.RegularExpressions;
using Nexo.Rendering;

namespace ZarnShooter.Desktop.Rendering;

/// <summary>
/// What a variant of a shader does. Each is a macro of the same name: a software rasteriser runs both sides of a
/// branch, so what a surface does not need is compiled out.
/// </summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,
    Textured = 1 << 0,
    Lit = 1 << 1,
    Fogged = 1 << 2,
    Skinned = 1 << 3,
    Cutout = 1 << 4,
    Transparent = 1 << 5,
    Additive = 1 << 6,
    DoubleSided = 1 << 7,
    FewLights = 1 << 8,
    ManyLights = 1 << 9,
    DistanceField = 1 << 10,
    Fxaa = 1 << 11,
    ColorGrading = 1 << 12,
    Bloom = 1 << 13,
    ChromaticAberration = 1 << 14,
    DepthOfField = 1 << 15,
    AutoExposure = 1 << 16,
    Lightmapped = 1 << 17,

    /// <summary>With <see cref="Skinned"/>: every vertex follows at most its first two bones.</summary>
    TwoBones = 1 << 18,
}

/// <summary>Puts a shader's text together from the embedded files of shaders/.</summary>
internal static partial class ShaderSource
{
    /// <summary>How many point lights <see cref="ShaderFeatures.FewLights"/> covers.</summary>
    public const int FewLights = 2;

    public static string Compose(string file, ShaderFeatures features)
    {
        var lights = features.HasFlag(ShaderFeatures.ManyLights) ? LightSet.Capacity
            : features.HasFlag(ShaderFeatures.FewLights) ? FewLights
            : 0;
        var macros = Enum.GetValues<ShaderFeatures>()
            .Where(feature => (features & feature) != 0)
            .Select(feature => feature.ToString())
            .Concat([$"LightCount {lights}", $"MostBones {SkinnedMeshRenderer.MostBones}"])
            .Append(FormattableString.Invariant($"LightmapRange {BakedLight.Range:0.0#}"))
            .Select(macro => $"#define {macro}");
        return string.Join('\n', ["#version 330 core", .. macros, Read(file)]);
    }

    private static string Read(string file)
    {
        using var stream = typeof(ShaderSource).Assembly.GetManifestResourceStream($"shaders/{file}")
            ?? throw new FileNotFoundException($"There is no shader file \"{file}\".");
        using var reader = new StreamReader(stream);
        return Include().Replace(reader.ReadToEnd(), line => Read(line.Groups[1].Value));
    }

    [GeneratedRegex("^#include \"(.+)\"", RegexOptions.Multiline)]
    private static partial Regex Include();
}
