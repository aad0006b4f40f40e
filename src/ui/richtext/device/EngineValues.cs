/*
 * Converts colours and rectangles where the renderer meets the engine, whose colour channels are
 * floats with 1 as full strength.
 */
using Nexo;

namespace ZarnLibs.Html.Nexo3D;

/// <summary>Between the renderer's value types and the engine's.</summary>
public static class EngineValues
{
    public static Color ToColor(this HtColor color) => Color.FromBytes(color.R, color.G, color.B, color.A);

    public static HtColor ToHtColor(this Color color) =>
        HtColor.RGBA(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public static Rect ToRect(this HtRect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);

    /// <summary>
    /// Rounds, then clamps: 0.5 becomes 128, and 1.2 becomes 255 instead of wrapping round.
    /// </summary>
    private static byte ToByte(float channel) => byte.CreateSaturating(MathF.Round(channel * byte.MaxValue));
}
