using Nexo.Rendering;

namespace Nexo.UI;

/// <summary>Puts one graphic's shapes, given in its own units, into the canvas's batch.</summary>
public sealed class Painter
{
    // What rounding leaves of a quarter turn.
    private const float Askew = 1e-5f;

    // A share of a pixel that is only a rounding error.
    private const float Sliver = 0.01f;

    private Batch2D batch = null!;
    private Matrix3x2 toPixels;
    private Rect clip;
    private float opacity;

    /// <summary>The graphic's colour in its present state.</summary>
    public Color Color { get; private set; }

    /// <summary>The length of a pixel in the graphic's units.</summary>
    public float Pixel => 1 / toPixels.X.Length();

    private bool IsUpright => toPixels is { M12: 0, M21: 0 };

    /// <summary>Cuts off what this graphic draws from now on at an upright box of the window's pixels.</summary>
    public void ClipTo(Rect pixels) => clip = clip.Intersection(Snapped(pixels));

    /// <summary>A hairline keeps one pixel, however small the window.</summary>
    public void Fill(Rect area, Color color)
    {
        if (Vector2.GreaterThanAll(area.Size, new Vector2(Sliver * Pixel)))
        {
            var size = Vector2.Max(area.Size, new Vector2((1 + Sliver) * Pixel));
            Picture(null, area with { Width = size.X, Height = size.Y }, Rect.Unit, color);
        }
    }

    /// <summary>Shows a part of a texture. Unless it is tilted, its edges fall on whole pixels.</summary>
    public void Picture(Texture? texture, Rect area, Rect uv, Color color)
    {
        if (area.IsEmpty)
        {
            return;
        }

        var (topLeft, bottomRight) = (new Vector2(area.X, area.Max.Y), new Vector2(area.Max.X, area.Y));
        batch.AddQuad(
            new Brush(texture, Clip: clip),
            new Vertex2D(Snap(topLeft), uv.Min, Faded(color)),
            new Vertex2D(Snap(area.Max), new Vector2(uv.Max.X, uv.Y), Faded(color)),
            new Vertex2D(Snap(bottomRight), uv.Max, Faded(color)),
            new Vertex2D(Snap(area.Min), new Vector2(uv.X, uv.Max.Y), Faded(color)));
    }

    public void Triangle(Texture? texture, in Vertex2D a, in Vertex2D b, in Vertex2D c) =>
        batch.AddTriangle(new Brush(texture, Clip: clip), Placed(a), Placed(b), Placed(c));

    /// <summary>Draws set text with its first baseline on a whole pixel, which keeps small letters sharp.</summary>
    public void Text(TextLayout layout, Vector2 topLeft, Color color)
    {
        if (layout.Lines is not [var first, ..])
        {
            return;
        }

        var baseline = topLeft with { Y = topLeft.Y - first.Baseline };
        var matrix = new Matrix3x2(1, 0, 0, -1, topLeft.X, topLeft.Y) * toPixels;
        matrix.Translation += Snap(baseline) - Vector2.Transform(baseline, toPixels);
        foreach (var line in layout.Lines)
        {
            if (!IsUpright || IsInSight(line, matrix))
            {
                batch.AddText(layout.Glyphs.Slice(line.Start, line.Count), matrix, Faded(color), clip);
            }
        }
    }

    internal static Rect Snapped(Rect pixels) => Rect.Between(Vector2.Round(pixels.Min), Vector2.Round(pixels.Max));

    /// <returns>False if nothing of the graphic can be seen.</returns>
    internal bool Begin(Batch2D target, Graphic graphic, in Surroundings surroundings)
    {
        (batch, toPixels, clip, opacity) = (target, graphic.Rect.ToPixels, surroundings.Clip, surroundings.Opacity);
        Color = Color.FromVector(Vector4.Min((graphic.Color * graphic.Tint).ToVector(), Vector4.One));
        return opacity * Color.A > 0
            && toPixels.GetDeterminant() != 0
            && !(graphic.StaysInside ? clip.Intersection(graphic.Rect.PixelBounds) : clip).IsEmpty;
    }

    private bool IsInSight(in TextLine line, in Matrix3x2 matrix)
    {
        // A whole line's height each way leaves room for stacked accents.
        var middle = Vector2.Transform(line.Area.Center, matrix).Y;
        return Math.Abs(middle - clip.Center.Y) < (clip.Height / 2) + Math.Abs(line.Area.Height * matrix.M22);
    }

    private Color Faded(Color color) => color with { A = color.A * opacity };

    private Vertex2D Placed(in Vertex2D vertex) =>
        new(Vector2.Transform(vertex.Position, toPixels), vertex.Uv, Faded(vertex.Color));

    private Vector2 Snap(Vector2 point)
    {
        var pixel = Vector2.Transform(point, toPixels);
        return Math.Abs(toPixels.M11 * toPixels.M12) < Askew ? Vector2.Round(pixel) : pixel;
    }
}
