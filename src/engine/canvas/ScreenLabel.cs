using Nexo.Rendering;

namespace Nexo;

/// <summary>A text over the scene. It grows with the window, as if that were always 800 units high.</summary>
public sealed class ScreenLabel : Overlay
{
    private const float WindowUnits = 800;

    private readonly TextLayout layout = new();
    private (string, TextStyle, TextAlign, float, Vector2, Vector2, Vector2) drawn;

    [Saved] public string Text { get; set; } = "";

    /// <summary>Null for the default font.</summary>
    [Saved] public Font? Font { get; set; }

    [Saved] public float Size { get; set; } = 24;

    [Saved] public FontStyle Style { get; set; }

    [Saved] public Color Color { get; set; } = Color.White;

    [Saved] public TextAlign Align { get; set; }

    /// <summary>Where lines wrap; 0 for never.</summary>
    [Saved] public float Width { get; set; }

    /// <summary>
    /// This point of the text lies on the same point of the window: (0, 0) top left, (1, 1) bottom right.
    /// </summary>
    [Saved] public Vector2 Anchor { get; set; }

    /// <summary>From there, to the right and down.</summary>
    [Saved] public Vector2 Offset { get; set; }

    protected internal override void OnDraw()
    {
        var window = new Vector2(Engine.Current.Host.Window.Width, Engine.Current.Host.Window.Height);
        var style = new TextStyle(Font ??= Font.Default, Size, Color, Style);
        var wanted = (Text, style, Align, Width, Anchor, Offset, window);
        if (wanted == drawn)
        {
            return;
        }

        drawn = wanted;
        layout.Clear();
        layout.Add(Text, style);
        var size = layout.Arrange(Width > 0 ? Width : float.PositiveInfinity, Align);
        size.X = Math.Max(size.X, Width);

        var scale = window.Y / WindowUnits;
        var corner = Vector2.Round((window * Anchor) + ((Offset - (size * Anchor)) * scale));
        Batch.Clear();
        Batch.AddText(layout.Glyphs, new Matrix3x2(scale, 0, 0, -scale, corner.X, window.Y - corner.Y), Color.White);
    }
}
