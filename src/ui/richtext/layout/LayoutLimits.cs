namespace ZarnLibs.Html.Core;

/// <summary>Markup comes from outside. These bounds lie far beyond any real page, and keep the sums in range.</summary>
internal static class LayoutLimits
{
    /// <summary>Of blocks, which use the stack, and of lists, whose labels grow with their depth.</summary>
    public const int MaxDepth = 32;

    public const int MaxFontSize = 512;

    /// <summary>Small enough to be added up over blocks of any allowed depth.</summary>
    public const int MaxExtent = 1 << 24;

    public static int Extent(long pixels) => (int)Math.Clamp(pixels, 0, MaxExtent);

    /// <summary>A length in the proportion of two others. A picture without a size has no proportions.</summary>
    public static int Scaled(int length, int times, int over) => over > 0 ? Extent((long)length * times / over) : 0;
}
