using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Nexo.Rendering;

namespace ZarnShooter.Desktop.Rendering;

/// <summary>
/// One size of a texture. The smaller ones are made here, because a software rasteriser would first finish all that it
/// is drawing, and compile a shader.
/// </summary>
internal sealed record MipLevel(int Width, int Height, byte[] Pixels)
{
    private const int AlphaOffset = 3;

    // Every other channel of a pixel, which leaves each room for a sum.
    private const uint Lanes = 0x00FF00FF;
    private const uint Rounding = 0x00020002;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Premultiply()
    {
        var pixels = Pixels.AsSpan();
        for (var pixel = 0; pixel < pixels.Length; pixel += Texture.BytesPerPixel)
        {
            var alpha = pixels[pixel + AlphaOffset];
            for (var i = pixel; alpha != byte.MaxValue && i < pixel + AlphaOffset; i++)
            {
                pixels[i] = (byte)(pixels[i] * alpha / byte.MaxValue);
            }
        }
    }

    /// <summary>Each new pixel is the mean of two by two.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public MipLevel Halved()
    {
        var (width, height) = (Math.Max(1, Width / 2), Math.Max(1, Height / 2));
        var half = new MipLevel(width, height, new byte[width * height * Texture.BytesPerPixel]);
        var from = MemoryMarshal.Cast<byte, uint>(Pixels.AsSpan());
        var to = MemoryMarshal.Cast<byte, uint>(half.Pixels.AsSpan());
        var (right, down) = (Math.Min(1, Width - 1), Math.Min(1, Height - 1) * Width);
        for (var y = 0; y < height; y++)
        {
            var row = FirstOfPair(y, height, Height) * Width;
            for (var x = 0; x < width; x++)
            {
                var at = row + FirstOfPair(x, width, Width);
                var (a, b, c, d) = (from[at], from[at + right], from[at + down], from[at + down + right]);
                to[(y * width) + x] = Mean(a, b, c, d) | (Mean(a >> 8, b >> 8, c >> 8, d >> 8) << 8);
            }
        }

        return half;
    }

    // With an odd size, the pixel left over is the middle one, so that the picture does not shift.
    private static int FirstOfPair(int index, int halfSize, int size) =>
        (2 * index) + (2 * index >= halfSize ? size & 1 : 0);

    private static uint Mean(uint a, uint b, uint c, uint d) =>
        (((a & Lanes) + (b & Lanes) + (c & Lanes) + (d & Lanes) + Rounding) >> 2) & Lanes;
}
