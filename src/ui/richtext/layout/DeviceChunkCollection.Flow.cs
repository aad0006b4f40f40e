/*
 * Turns a sequence of tags and words into aligned lines. Parse takes chunks one at a time: a word
 * is measured and put on the last line, or on a new one when it does not fit, while a tag changes
 * the fields that later words and lines read. A line is placed when it is made, but aligned only
 * when its successor is made or Parse ends. Clear must run between two calls of Parse, because
 * Parse does not empty Lines or liNumber.
 */
namespace ZarnLibs.Html.Core;

// Words, and how chunks flow into lines.
internal sealed partial class DeviceChunkCollection
{
    private const string WordOverflow = "Could not fit word into line. Word is too big: {0}";

    private int viewportWidth;
    private TextAlign align;
    private VertAlign valign;
    private DeviceChunkDrawText? lastText;

    private DeviceChunkLine? CurrentLine => Lines is [.., var last] ? last : null;

    /// <summary>Lays chunks out until they end or a "div" closes.</summary>
    public void Parse(HtmlChunkCollection chunks, int width, TextAlign firstAlign, VertAlign firstValign, int depth)
    {
        (viewportWidth, align, valign) = (width, firstAlign, firstValign);
        (blockDepth, flattenedBlocks) = (depth, 0);
        ResetStyle();
        ResetLists();
        while (chunks.Next() is { } chunk)
        {
            if (chunk is HtmlChunkWord word)
            {
                AddWord(word.Text);
            }
            else if (!ApplyTag((HtmlChunkTag)chunk, chunks))
            {
                break;
            }
        }

        // No NewLine follows the last line, so nothing else would align it.
        CurrentLine?.Align(align, valign);
    }

    /// <returns>False if the tag ends this layout.</returns>
    private bool ApplyTag(HtmlChunkTag tag, HtmlChunkCollection chunks)
    {
        switch (tag)
        {
            case { Tag: "br" }:
                // An empty line has no chunk to give it height, so it gets the font's.
                NewLine(tabIndent == 0 ? HtEngine.DefaultParagraphPadding : 0).Height = font.LineSpacing;
                break;
            case { Tag: "p", IsClosing: false }: OpenParagraph(tag); break;
            case { Tag: "img", IsClosing: false }: AddImage(tag); break;
            case { Tag: "ol", IsClosing: false }: OpenList(); break;
            case { Tag: "ol" }: CloseList(); break;
            case { Tag: "li", IsClosing: false }: OpenItem(); break;
            case { Tag: "li" }: isInItem = false; break;
            // Stands before the "div" and style cases, so that a self-closed "b" or "div" opens
            // nothing that no closing tag would end.
            case { IsSingle: true }: break;
            case { Tag: "div", IsClosing: false }: AddBlock(tag, chunks); break;
            // A count above zero means that this tag closes a flattened block, so the layout goes
            // on. At zero it closes the layout itself.
            case { Tag: "div" }: return flattenedBlocks-- > 0;
            case { IsClosing: false }: OpenStyle(tag); break;
            default: CloseStyle(tag.Tag); break;
        }

        return true;
    }

    private void OpenParagraph(HtmlChunkTag tag)
    {
        EndLooseList();
        if (CurrentLine is not { Chunks.Count: 0 } empty)
        {
            // Aligns the line above with the old values, so the tag's own are read after it.
            NewLine(HtEngine.DefaultParagraphPadding);
            ReadAlignments(tag);
        }
        else if (empty.Padding == 0)
        {
            empty.Padding = HtEngine.DefaultParagraphPadding;
            // The line was placed without a gap, so Y must move with Padding.
            empty.Y += empty.Padding;
        }
    }

    private void ReadAlignments(HtmlChunkTag tag)
    {
        if (tag.GetAttr("ALIGN") is { } across)
        {
            align = across.ToUpperInvariant() switch
            {
                "LEFT" => TextAlign.Left,
                "RIGHT" => TextAlign.Right,
                "CENTER" => TextAlign.Center,
                "JUSTIFY" => TextAlign.Justify,
                _ => Invalid("align", across, TextAlign.Left),
            };
        }

        if (tag.GetAttr("VALIGN") is { } down)
        {
            valign = down.ToUpperInvariant() switch
            {
                "TOP" => VertAlign.Top,
                "MIDDLE" => VertAlign.Middle,
                "BOTTOM" => VertAlign.Bottom,
                _ => Invalid("valign", down, VertAlign.Bottom),
            };
        }

        static T Invalid<T>(string name, string value, T fallback)
        {
            HtEngine.Log(HtLogLevel.Warning, "Invalid attribute {0}: '{1}'", name, value);
            return fallback;
        }
    }

    private void AddWord(string text)
    {
        var word = effect == DrawTextEffect.None ? OP<DeviceChunkDrawText>.Acquire() : AcquireEffectText();
        if (AddText(word, text))
        {
            // A word that was not placed is already back in its pool and must not get into Links.
            AddLink(word);
        }
    }

    private bool AddText(DeviceChunkDrawText chunk, string text)
    {
        (chunk.Text, chunk.Font, chunk.Color, chunk.Deco) = (text, font, color, deco);
        if (lastText is not null && lastText.Deco != deco)
        {
            lastText.DecoStop = true;
        }

        // AddChunk compares Rect.Width, so the size must be known first.
        chunk.MeasureSize();
        lastText = AddWithWrap(chunk, WordOverflow) ? chunk : null;
        return lastText is not null;
    }

    private void AddLink(DeviceChunk chunk)
    {
        if (link is not null)
        {
            Links.Add((chunk, link));
            chunk.Hyperlink = link;
        }
    }

    /// <returns>False if it fits on no line. It is back in its pool then, and must not be kept.</returns>
    private bool AddWithWrap(DeviceChunk chunk, string overflow)
    {
        var line = CurrentLine ?? NewLine(0);
        if (line.AddChunk(chunk))
        {
            return true;
        }

        // NewLine aligns this line, and HorzAlign justifies only a full one, so the flag is set
        // first.
        line.IsFull = true;
        if (NewLine(0).AddChunk(chunk))
        {
            return true;
        }

        HtEngine.Log(HtLogLevel.Error, overflow, chunk);
        chunk.Dispose();
        return false;
    }

    private DeviceChunkLine NewLine(int padding)
    {
        var previous = CurrentLine;
        previous?.Align(align, valign);
        var line = OP<DeviceChunkLine>.Acquire();
        (line.Padding, line.MaxWidth, line.IndentX) = (padding, viewportWidth, ListIndent);
        // After a line at Y 40 with height 20, a padding of 10 gives 70. The first line starts at
        // 0 whatever its padding.
        line.Y = previous is null ? 0 : previous.Bottom + padding;
        Lines.Add(line);
        return line;
    }
}
