/*
 * Keeps the style that the next words are given. Opening tags change font, color, deco, effect and
 * link, and AddText, AddLink and AcquireEffectText copy these into the chunk, so a later change
 * leaves placed words alone. Fonts and colors are saved on two separate stacks, while decorations,
 * the effect and the link are single values that a closing tag resets. ResetStyle must run before
 * a line or word is made, since both read font.
 */
namespace ZarnLibs.Html.Core;

// The tags that change how the following words look. Closing tags restore without checking which tag saved.
internal sealed partial class DeviceChunkCollection
{
    private static readonly HtColor shadowColor = HtColor.RGBA(0, 0, 0, 80);
    private static readonly HtColor outlineColor = HtColor.RGBA(255, 255, 255, 80);

    private readonly Stack<HtFont> fonts = new();
    private readonly Stack<HtColor> colors = new();
    private HtFont defaultFont = null!;
    private HtFont font = null!;
    private HtColor color;
    private DrawTextDeco deco;
    private DrawTextEffect effect;
    private int effectAmount;
    private HtColor effectColor;
    private string? link;

    /// <summary>
    /// The size can come from markup, so it is held between 1 and 512.
    /// </summary>
    private static HtFont LoadFont(string face, int size, bool bold, bool italic) =>
        HtEngine.Device.LoadFont(face, Math.Clamp(size, 1, LayoutLimits.MaxFontSize), bold, italic);

    private void ResetStyle()
    {
        font = defaultFont = LoadFont(HtEngine.DefaultFontFace, HtEngine.DefaultFontSize, bold: false, italic: false);
        color = effectColor = HtEngine.DefaultColor;
        (deco, effect, effectAmount) = (DrawTextDeco.None, DrawTextEffect.None, 1);
    }

    private void OpenStyle(HtmlChunkTag tag)
    {
        switch (tag.Tag)
        {
            case "b": PushFont(bold: true); break;
            case "i": PushFont(italic: true); break;
            case "code": PushFont(face: "code"); break;
            // A flag, not a count: after two opening "u" tags the first closing one ends the
            // underline.
            case "u": deco |= DrawTextDeco.Underline; break;
            case "s" or "strike": deco |= DrawTextDeco.Strike; break;
            case "effect": OpenEffect(tag); break;
            case "font":
                // Both stacks are pushed even when an attribute is missing, because the closing
                // tag pops both.
                PushFont(tag.GetAttr("face"), tag.GetNumber("size"));
                PushColor(HtColor.Parse(tag.GetAttr("color"), color));
                break;
            case "a":
                // Null without a "href", and AddLink then adds nothing.
                link = tag.GetAttr("href");
                PushColor(HtEngine.DefaultLinkColor);
                break;
        }
    }

    private void CloseStyle(string tag)
    {
        switch (tag)
        {
            case "b" or "i" or "code": PopFont(); break;
            case "u": deco &= ~DrawTextDeco.Underline; break;
            case "s" or "strike": deco &= ~DrawTextDeco.Strike; break;
            case "effect": effect = DrawTextEffect.None; break;
            case "font":
                PopFont();
                PopColor(HtEngine.DefaultColor);
                break;
            case "a":
                link = null;
                // With nothing saved, a closing "a" keeps the current color, whereas a closing
                // "font" returns to the default.
                PopColor(color);
                break;
        }
    }

    private void PushFont(string? face = null, int? size = null, bool bold = false, bool italic = false)
    {
        fonts.Push(font);
        // Bold and italic are only added here, so "i" inside "b" gives both. A null face or size
        // keeps the current one.
        font = LoadFont(face ?? font.Face, size ?? font.Size, bold || font.Bold, italic || font.Italic);
    }

    private void PopFont() => font = fonts.TryPop(out var saved) ? saved : defaultFont;

    private void PushColor(HtColor next)
    {
        colors.Push(color);
        color = next;
    }

    private void PopColor(HtColor fallback) => color = colors.TryPop(out var saved) ? saved : fallback;

    private void OpenEffect(HtmlChunkTag tag)
    {
        (effect, effectAmount, effectColor) = tag.GetAttr("name") switch
        {
            "shadow" => (DrawTextEffect.Shadow, 1, shadowColor),
            "outline" or null => (DrawTextEffect.Outline, 1, outlineColor),
            _ => (effect, effectAmount, effectColor),
        };
        // For a known effect, no "amount" leaves 1, "-3" gives -3, and "abc" gives 0 and an error.
        if (tag.GetAttr("amount") is { } written)
        {
            var amount = tag.GetNumber("amount");
            effectAmount = Math.Clamp(amount ?? 0, -LayoutLimits.MaxExtent, LayoutLimits.MaxExtent);
            if (amount is null)
            {
                HtEngine.Log(HtLogLevel.Error, "Invalid numeric value: {0}", written);
            }
        }

        if (tag.GetAttr("color") is { } named)
        {
            effectColor = HtColor.Parse(named);
        }
    }

    private DeviceChunkDrawTextEffect AcquireEffectText()
    {
        // All three are set because a chunk from the pool may hold another word's values.
        var chunk = OP<DeviceChunkDrawTextEffect>.Acquire();
        (chunk.Effect, chunk.EffectAmount, chunk.EffectColor) = (effect, effectAmount, effectColor);
        return chunk;
    }
}
