using Nexo.Rendering;
using Silk.NET.OpenGL;

namespace ZarnShooter.Desktop.Rendering;

/// <summary>
/// Makes the bloom's glow: what is bright is halved in size again and again, and the levels are mixed on the way back
/// up. That gives a tight core and a wide skirt for a tenth of the picture's pixels.
/// </summary>
internal sealed class GlowPyramid(GL gl, ScreenPainter screen) : IDisposable
{
    private const int MostLevels = 7;
    private const float FirstShrink = 4;

    // Ending at a number of rows keeps the glow's width the same share of any window.
    private const float LeastRows = 20;
    private const float SkirtShare = 0.6f;
    private const float HighestThreshold = 0.99f;

    private readonly GlTarget[] levels =
        [.. Enumerable.Range(0, MostLevels).Select(_ => new GlTarget(gl, InternalFormat.Rgba16f))];

    public GlTarget Draw(GlTarget scene, Bloom bloom)
    {
        var threshold = Math.Min(bloom.Threshold, HighestThreshold);
        screen.Blur(scene, levels[0], scene.Size / FirstShrink, reach: 1, share: 1, ShaderFeatures.Bloom, threshold);
        var level = 0;
        do
        {
            screen.Blur(levels[level], levels[level + 1], levels[level].Size / 2, reach: 1);
            level++;
        }
        while (level < MostLevels - 1 && levels[level].Size.Y > LeastRows);

        for (; level > 0; level--)
        {
            screen.Blur(levels[level], levels[level - 1], levels[level - 1].Size, reach: 0.5f, SkirtShare);
        }

        return levels[0];
    }

    public void Dispose() => Array.ForEach(levels, static level => level.Dispose());
}
