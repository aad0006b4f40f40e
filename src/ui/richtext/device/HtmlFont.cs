/*
 * Measures, draws and builds text with a single GuiStyle, so the sizes the layout works with come
 * from the same font and style that are shown. HtmlDevice keeps one instance for each key and
 * hands it out again for texts of any colour.
 */
using Nexo;
using Nexo.Immediate;
using Nexo.UI;

namespace ZarnLibs.Html.Nexo3D;

/// <summary>The built-in font "fonts/KEY", or the game's own when there is none of that name.</summary>
internal sealed class HtmlFont : HtFont
{
    private readonly GuiStyle style;
    private readonly int whiteSize;

    public HtmlFont(string face, int size, bool bold, bool italic)
        : base(face, size, bold, italic)
    {
        // The base constructor has already set the properties behind ToString, so the key is
        // complete: a bold "default" at 32 loads "fonts/default32b".
        style = new GuiStyle(Load(ToString()), size)
        {
            Style = (bold ? FontStyle.Bold : FontStyle.Regular) | (italic ? FontStyle.Italic : FontStyle.Regular),
        };
        whiteSize = (int)style.Measure(" ").X;
    }

    public override int LineSpacing => (int)style.LineHeight;

    public override int WhiteSize => whiteSize;

    public static Font Load(string key)
    {
        if (BuiltInAssets.Load<Font>("fonts/" + key) is { } font)
        {
            return font;
        }

        DebugLog.Warning("Could not load font: " + key);
        return Font.Default;
    }

    public override HtSize Measure(string text)
    {
        var size = style.Measure(text);
        return new HtSize((int)size.X, (int)size.Y);
    }

    public override void Draw(HtRect rect, HtColor color, string text)
    {
        // Set before each drawing because the style is shared and still holds the last text's
        // colour.
        style.Color = color.ToColor();
        Gui.Label(rect.ToRect(), text, style);
    }

    public override void BuildUI(HtRect rect, HtColor color, string text, string hyperlink)
    {
        // Without a live container Build returns null, and the word is left out.
        if (HtmlDevice.Build<Label>(text, rect, hyperlink) is { } label)
        {
            (label.Font, label.Size, label.Style) = (style.Font, Size, style.Style);
            (label.Color, label.Wrap, label.Text) = (color.ToColor(), false, text);
        }
    }
}
