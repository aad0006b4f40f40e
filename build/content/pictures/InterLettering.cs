using SkiaSharp;
using Svg.Skia.TypefaceProviders;

namespace ZarnShooter.ContentBuilder;

/// <summary>Sets all text in a drawing in Inter, so that a picture never depends on the machine's fonts.</summary>
internal sealed class InterLettering : ITypefaceProvider
{
    private readonly Lazy<SKTypeface> regular = Face("Inter-Regular.ttf");
    private readonly Lazy<SKTypeface> bold = Face("Inter-Bold.ttf");

    public SKTypeface FromFamilyName(
        string fontFamily, SKFontStyleWeight fontWeight, SKFontStyleWidth fontWidth, SKFontStyleSlant fontStyle) =>
        fontWeight >= SKFontStyleWeight.SemiBold ? bold.Value : regular.Value;

    private static Lazy<SKTypeface> Face(string file) =>
        new(() => SKTypeface.FromData(SKData.CreateCopy(InterPackage.Read(file))));
}
