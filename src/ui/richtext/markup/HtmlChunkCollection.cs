namespace ZarnLibs.Html.Core;

/// <summary>The tags and words of a text. It owns them.</summary>
internal sealed class HtmlChunkCollection : PList<HtmlChunk>
{
    private int taken;

    public void Read(Reader reader)
    {
        Clear();
        while (!reader.IsEof)
        {
            reader.SkipWhitespace();
            if (reader.IsOnChar('<'))
            {
                var tag = OP<HtmlChunkTag>.Acquire();
                Keep(tag, tag.ReadTag(reader));
            }
            else
            {
                var word = OP<HtmlChunkWord>.Acquire();
                Keep(word, word.ReadWord(reader));
            }
        }
    }

    /// <summary>Each chunk in turn, then null. A block and the layout around it take from the same sequence.</summary>
    public HtmlChunk? Next() => taken < Count ? this[taken++] : null;

    protected override void Clear()
    {
        foreach (var chunk in this)
        {
            chunk.Dispose();
        }

        base.Clear();
        taken = 0;
    }

    private void Keep(HtmlChunk chunk, bool wasRead)
    {
        if (wasRead)
        {
            Add(chunk);
        }
        else
        {
            chunk.Dispose();
        }
    }
}
