namespace Nexo.UI;

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}

/// <summary>Text in one style. What does not fit runs over the rectangle, unless it may shrink.</summary>
public sealed class Label() : Graphic(blocksPointer: false), IHasContentSize
{
    private const float ShrinkStep = 0.5f;
    private const float ShadowDrop = 1f / 14;

    private readonly TextLayout layout = new();

    // Setting text is the costly part of a canvas, so each result is kept with what it was worked out for.
    private (Wording, Vector2 Room) shown;
    private (Wording For, float Width) unwrapped;
    private (Wording For, float Width, float Height) wrapped;

    [Saved] public string Text { get; set => Rearrange(ref field, value ?? ""); } = "";

    /// <summary>Null for the default font.</summary>
    [Saved] public Font? Font { get; set => Rearrange(ref field, value); }

    [Saved] public float Size { get; set => Rearrange(ref field, value); } = 24;

    /// <summary>Above 0, the text shrinks as far as this to fit its rectangle.</summary>
    [Saved] public float MinSize { get; set => Repaint(ref field, value); }

    [Saved] public FontStyle Style { get; set => Rearrange(ref field, value); }

    [Saved] public TextAlign Align { get; set => Repaint(ref field, value); }

    [Saved] public VerticalAlign VerticalAlign { get; set => Repaint(ref field, value); } = VerticalAlign.Middle;

    [Saved] public bool Wrap { get; set => Rearrange(ref field, value); } = true;

    [Saved] public float LineSpacing { get; set => Rearrange(ref field, value); } = 1;

    /// <summary>The colour of a drop shadow, for text that stands over the scene.</summary>
    [Saved] public Color Shadow { get; set => Repaint(ref field, value); }

    /// <summary>The room that the text takes as it is shown: more than the rectangle's if it runs over.</summary>
    public Vector2 ShownSize => Shown().Size;

    protected internal override bool StaysInside => false;

    private Wording Current => new(Text, Font, Size, MinSize, Style, Align, Wrap, LineSpacing);

    public float ContentSize(int axis)
    {
        if (axis == 0)
        {
            unwrapped = unwrapped.For == Current ? unwrapped : (Current, Set(Size, float.PositiveInfinity).X);
            return unwrapped.Width;
        }

        var width = Rect.Area.Width;
        wrapped = (wrapped.For, wrapped.Width) == (Current, width) ? wrapped : (Current, width, Set(Size, width).Y);
        return wrapped.Height;
    }

    protected internal override void Paint(Painter painter)
    {
        var share = VerticalAlign switch { VerticalAlign.Top => 0, VerticalAlign.Middle => 0.5f, _ => 1 };
        var area = Rect.Area;
        var topLeft = new Vector2(area.X, area.Max.Y - ((area.Height - Shown().Size.Y) * share));
        if (Shadow.A > 0)
        {
            var drop = new Vector2(0, Math.Max(painter.Pixel, Size * ShadowDrop));
            painter.Text(layout, topLeft - drop, Shadow with { A = Shadow.A * painter.Color.A });
        }

        painter.Text(layout, topLeft, painter.Color);
    }

    private TextLayout Shown()
    {
        var room = Rect.Area.Size;
        if (shown != (Current, room))
        {
            var size = Size;
            while (Vector2.GreaterThanAny(Set(size, room.X), room) && MinSize > 0 && size > MinSize)
            {
                size = Math.Max(MinSize, size - ShrinkStep);
            }

            shown = (Current, room);
        }

        return layout;
    }

    private Vector2 Set(float size, float width)
    {
        shown = default;
        layout.Clear();
        layout.Add(Text, new TextStyle(Font ?? Font.Default, size, Color.White, Style));
        return layout.Arrange(width, Align, Wrap, LineSpacing);
    }

    private readonly record struct Wording(
        string Text, Font? Font, float Size, float MinSize, FontStyle Style, TextAlign Align, bool Wrap, float Spacing);
}
