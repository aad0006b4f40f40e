/*
 * Checks how PNG and JPEG files become textures, without running a build. Flag encodes a small
 * picture with known corners, GameWith serves those bytes from memory as the game's built-in
 * files, and the tests load the picture by its name without extension.
 */
using Nexo;
using Nexo.Rendering;
using SkiaSharp;

namespace ZarnShooter.Content.Tests;

public sealed class PictureTests
{
    /// <summary>
    /// Width and height differ, so swapping them would be noticed.
    /// </summary>
    private const int Width = 48;
    private const int Height = 32;

    [Theory]
    [InlineData("flag.png", SKEncodedImageFormat.Png, 128, 0)]
    [InlineData("flag.jpg", SKEncodedImageFormat.Jpeg, 255, 4)]
    public void A_picture_is_read_from_its_top_left_with_straight_alpha(
        string file, SKEncodedImageFormat format, byte alpha, int tolerance)
    {
        using var game = GameWith(file, Flag(format, alpha));

        var texture = BuiltInAssets.Require<Texture>("flag");

        Assert.Equal((Width, Height), (texture.Width, texture.Height));
        // The first four bytes are the top-left pixel, which would be blue if the rows were
        // flipped. Straight alpha keeps red at 200; multiplied by 128/255 it would be about 100.
        // JPEG has no alpha and loses some precision, hence 255 and a tolerance of 4.
        Assert.Equal<byte>([200, 40, 10, alpha], texture.Pixels[..4], (a, b) => Math.Abs(a - b) <= tolerance);
        Assert.Equal<byte>([0, 0, 255, 255], texture.Pixels[^4..], (a, b) => Math.Abs(a - b) <= tolerance);
    }

    [Fact]
    public void A_cut_off_picture_is_an_error_that_names_its_file()
    {
        // Sixty bytes keep the PNG signature and its header chunk, 8 + 25 bytes, so the file
        // starts correctly and breaks off later.
        using var game = GameWith("flag.png", Flag(SKEncodedImageFormat.Png, 255)[..60]);

        var error = Assert.Throws<ContentException>(() => BuiltInAssets.Load<Texture>("flag"));

        Assert.Matches(@"flag\.png.*not a PNG or JPEG", error.Message);
    }

    private static HeadlessGame GameWith(string file, byte[] bytes) => new(host => host with
    {
        BuiltInFiles = new MemoryAssetFiles(new Dictionary<string, byte[]> { [file] = bytes }),
    });

    /// <summary>Blue, with a red square in its top-left corner.</summary>
    private static byte[] Flag(SKEncodedImageFormat format, byte alphaOfRed)
    {
        using var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        bitmap.Erase(SKColors.Blue);
        // Erase replaces pixels instead of blending them, so the square keeps exactly this alpha.
        bitmap.Erase(new SKColor(200, 40, 10, alphaOfRed), new SKRectI(0, 0, 16, 16));
        using var encoded = bitmap.Encode(format, quality: 100);
        return encoded.ToArray();
    }
}
