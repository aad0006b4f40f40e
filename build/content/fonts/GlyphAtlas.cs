/*
 * The constructor gives each field a place, left to right along shelves, and so settles the
 * picture's height; UvOf and ToPng then read those places.
 */
using Nexo;
using SkiaSharp;

namespace ZarnShooter.ContentBuilder;

/// <summary>Glyph pictures packed on shelves, the tallest first, in the alpha of one white picture.</summary>
internal sealed class GlyphAtlas
{
    private const int Width = 2048;
    private const int AlphaOffset = 3;

    /// <summary>
    /// Fields without pixels can be equal and share one entry, which does no harm as they cover
    /// nothing.
    /// </summary>
    private readonly Dictionary<DistanceField, SKPointI> places = [];
    private readonly int height;

    public GlyphAtlas(IEnumerable<DistanceField> fields)
    {
        var next = SKPointI.Empty;
        // The first field on a shelf is its tallest, so later ones never reach below it.
        foreach (var field in fields.OrderByDescending(field => field.Area.Height))
        {
            // With 2000 pixels used, a field 60 wide would end at 2060, past 2048, and starts a
            // new shelf at the height reached so far.
            if (next.X + field.Area.Width > Width)
            {
                next = new(0, height);
            }

            places[field] = next;
            next.X += field.Area.Width;
            height = Math.Max(height, next.Y + field.Area.Height);
        }
    }

    public Rect UvOf(DistanceField field) => new(
        places[field].X / (float)Width,
        places[field].Y / (float)height,
        field.Area.Width / (float)Width,
        field.Area.Height / (float)height);

    public byte[] ToPng()
    {
        var pixels = new byte[Width * height];
        foreach (var (field, place) in places)
        {
            for (var row = 0; row < field.Area.Height; row++)
            {
                var target = pixels.AsSpan(((place.Y + row) * Width) + place.X);
                field.Pixels.AsSpan(row * field.Area.Width, field.Area.Width).CopyTo(target);
            }
        }

        using var image = new SKBitmap(Width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var rgba = image.GetPixelSpan();
        // Every channel starts at 255, then the loop overwrites alpha alone: pixel 2 has its alpha
        // at byte 2 * 4 + 3 = 11.
        rgba.Fill(byte.MaxValue);
        for (var i = 0; i < pixels.Length; i++)
        {
            rgba[(i * image.BytesPerPixel) + AlphaOffset] = pixels[i];
        }

        using var png = image.Encode(SKEncodedImageFormat.Png, quality: 100);
        return png.ToArray();
    }
}
