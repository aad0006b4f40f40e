/*
 * Renders one SVG file to a PNG beside it. Make checks the markup strictly, loads it with the
 * Inter typefaces, takes the pixel size from the picture's bounds, and draws onto a transparent
 * bitmap. Each way a drawing can be unfit ends in a ContentException that names the file.
 */
using System.Xml;
using System.Xml.Linq;
using Nexo;
using SkiaSharp;
using Svg.Skia;

namespace ZarnShooter.ContentBuilder;

/// <summary>Turns a drawing into a PNG of the same path, as many pixels large as its width and height say.</summary>
internal sealed class SvgRecipe(string path) : Recipe
{
    private const int LargestSide = 4096;

    /// <summary>
    /// One class serves many drawings, so the path keeps the names unique.
    /// </summary>
    public override string Name => path;

    public override void Make(RecipeContext context)
    {
        using var svg = new SKSvg();
        svg.Settings.TypefaceProviders = [new InterLettering()];
        var picture = Parse(svg, context.Read(path));
        // A fraction is rounded up so that no edge is cut off: 100.2 becomes 101 pixels.
        var (width, height) = ((int)MathF.Ceiling(picture.CullRect.Width), (int)MathF.Ceiling(picture.CullRect.Height));
        if (Math.Min(width, height) < 1 || Math.Max(width, height) > LargestSide)
        {
            throw Broken($"its width and height must be from 1 to {LargestSide}");
        }

        // At four bytes a pixel, the largest size allowed takes 64 MiB.
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.DrawPicture(picture);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, quality: 100);
        context.WriteContent(Path.ChangeExtension(path, ".png"), png.ToArray());
    }

    private SKPicture Parse(SKSvg svg, byte[] source)
    {
        try
        {
            // The drawing library forgives what it cannot read, so the markup gets a strict reading first.
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore };
            // Ignore skips a DOCTYPE, which the reader's default setting would reject with an
            // exception.
            using var reader = XmlReader.Create(new MemoryStream(source), settings);
            // The document is thrown away; loading it makes the reader go through the whole file,
            // and the first fault gives the line number to report.
            _ = XDocument.Load(reader);
        }
        catch (XmlException error)
        {
            throw Broken(error.Message, error.LineNumber);
        }

        // The first stream has been read to its end, so the drawing is loaded from a new one.
        return svg.Load(new MemoryStream(source)) ?? throw Broken("it is not an SVG drawing");
    }

    private ContentException Broken(string message, int line = 0) =>
        new([new ContentError(ContentFiles.Folder + path, "", message) { Line = line }]);
}
