namespace Nexo.Immediate;

public static partial class Gui
{
    private const float ButtonGap = 4;

    private static readonly Color face = Color.FromHex("#2c2938");
    private static readonly Color hoveredFace = Color.FromHex("#403c52");
    private static readonly Color chosenFace = Color.FromHex("#a8640c");

    /// <summary>A row of buttons of which one is chosen; returns which.</summary>
    public static int Toolbar(Rect area, int chosen, ReadOnlySpan<string> titles, GuiStyle style)
    {
        var step = (area.Width + ButtonGap) / titles.Length;
        for (var i = 0; i < titles.Length; i++)
        {
            var button = area with { X = MathF.Round(area.X + (i * step)), Width = MathF.Round(step - ButtonGap) };
            var isHovered = Pass.IsPointerOn(button);
            chosen = isHovered && Event == GuiEvent.PointerDown ? i : chosen;
            Pass.Fill(button, i == chosen ? chosenFace : isHovered ? hoveredFace : face);
            Label(button, titles[i], style);
        }

        return chosen;
    }

    /// <summary>Wrapped text that the player edits after a press on it; returns it as it is now.</summary>
    public static string TextArea(Rect area, string text, GuiStyle style)
    {
        Pass.Fill(area, face);
        using (Group(area))
        {
            return Pass.NextTextArea().Run(area.Size, text, style);
        }
    }
}
