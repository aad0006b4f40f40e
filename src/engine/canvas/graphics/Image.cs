using Nexo.Rendering;

namespace Nexo.UI;

/// <summary>The way an <see cref="Image"/> grows as it fills.</summary>
public enum FillDirection
{
    Right,
    Left,
    Up,
    Down,

    /// <summary>Like a clock's hand from twelve. A border is not kept.</summary>
    Clockwise,
}

/// <summary>A sprite, sliced if it has a border, or without one a plain rectangle.</summary>
public sealed class Image() : Graphic(blocksPointer: true)
{
    private const int Slices = 3;

    // A triangle for each eighth of a turn has its outer side on one edge of the rectangle.
    private const int Sectors = 8;

    [Saved] public Sprite? Sprite { get; set => Repaint(ref field, value); }

    /// <summary>Shows the sprite in its own proportions, centred, as large as fits.</summary>
    [Saved] public bool KeepAspect { get; set => Repaint(ref field, value); }

    /// <summary>The share of it that is shown, from 0 to 1.</summary>
    [Saved] public float Fill { get; set => Repaint(ref field, value > 0 ? Math.Min(value, 1) : 0); } = 1;

    [Saved] public FillDirection FillDirection { get; set => Repaint(ref field, value); }

    protected internal override void Paint(Painter painter)
    {
        var area = Rect.Area;
        if (KeepAspect && Sprite is not null)
        {
            var half = Sprite.Size * Math.Min(area.Width / Sprite.Size.X, area.Height / Sprite.Size.Y) / 2;
            area = Nexo.Rect.Between(area.Center - half, area.Center + half);
        }

        if (FillDirection == FillDirection.Clockwise && Fill < 1)
        {
            PaintSectors(painter, area);
        }
        else if (Sprite is null)
        {
            painter.Fill(Filled(area), painter.Color);
        }
        else
        {
            PaintSlices(painter, area, Sprite);
        }
    }

    private Rect Filled(Rect area) => FillDirection switch
    {
        FillDirection.Right => area with { Width = area.Width * Fill },
        FillDirection.Left => area with { X = area.X + (area.Width * (1 - Fill)), Width = area.Width * Fill },
        FillDirection.Up => area with { Height = area.Height * Fill },
        _ => area with { Y = area.Y + (area.Height * (1 - Fill)), Height = area.Height * Fill },
    };

    private void PaintSlices(Painter painter, Rect area, Sprite sprite)
    {
        // In a rectangle too small for them, the borders shrink together, so that round corners stay round.
        var room = area.Size / Vector2.Max(sprite.Border.Total, Vector2.One);
        var scale = Math.Min(1 / sprite.Density, Math.Min(room.X, room.Y));
        var low = new Vector2(sprite.Border.Left, sprite.Border.Bottom);
        var high = new Vector2(sprite.Border.Right, sprite.Border.Top);
        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + (low * scale), area.Max - (high * scale), area.Max];
        ReadOnlySpan<Vector2> shares =
            [Vector2.Zero, low / sprite.Size, Vector2.One - (high / sprite.Size), Vector2.One];
        var filled = Filled(area);
        for (var slice = 0; slice < Slices * Slices; slice++)
        {
            var (row, column) = Math.DivRem(slice, Slices);
            var (whole, source) = (Cell(cuts, column, row), Cell(shares, column, row));
            if (whole.Intersection(filled) is { IsEmpty: false } shown)
            {
                var from = UvAt(source.Min + (source.Size * (shown.Min - whole.Min) / whole.Size));
                var to = UvAt(source.Min + (source.Size * (shown.Max - whole.Min) / whole.Size));
                var uv = new Rect(from.X, to.Y, to.X - from.X, from.Y - to.Y);
                painter.Picture(sprite.Texture, shown, uv, painter.Color);
            }
        }
    }

    private static Rect Cell(ReadOnlySpan<Vector2> cuts, int column, int row) =>
        Nexo.Rect.Between(new(cuts[column].X, cuts[row].Y), new(cuts[column + 1].X, cuts[row + 1].Y));

    private void PaintSectors(Painter painter, Rect area)
    {
        var center = new Vertex2D(area.Center, UvAt(Vector2.One / 2), painter.Color);
        for (var sector = 0f; sector < Fill * Sectors; sector++)
        {
            var end = Math.Min(Fill, (sector + 1) / Sectors);
            painter.Triangle(Sprite?.Texture, center, Rim(sector / Sectors), Rim(end));
        }

        Vertex2D Rim(float turn)
        {
            var (x, y) = MathF.SinCos(turn * MathF.Tau);
            var share = ((new Vector2(x, y) / Math.Max(Math.Abs(x), Math.Abs(y))) + Vector2.One) / 2;
            return new Vertex2D(area.Min + (area.Size * share), UvAt(share), painter.Color);
        }
    }

    /// <param name="share">In fractions of the sprite, from its bottom left.</param>
    private Vector2 UvAt(Vector2 share) =>
        Sprite?.Uv is { } uv ? uv.Min + (uv.Size * share with { Y = 1 - share.Y }) : default;
}
