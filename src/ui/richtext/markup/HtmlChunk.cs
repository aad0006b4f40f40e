namespace ZarnLibs.Html.Core;

/// <summary>A piece of markup: a tag or a word.</summary>
internal abstract class HtmlChunk : PoolableObject;

/// <summary>A run of characters that are neither white space nor the start of a tag.</summary>
internal sealed class HtmlChunkWord : HtmlChunk
{
    public string Text { get; private set; } = "";

    /// <returns>Whether there was a word.</returns>
    public bool ReadWord(Reader reader)
    {
        reader.AutoSkipWhitespace = false;
        Text = reader.ReadToWhitespaceOrChar('<');
        if (Text.Contains('&'))
        {
            Text = Text.Replace("&nbsp;", " ").Replace("&gt;", ">").Replace("&lt;", "<");
        }

        return Text.Length > 0;
    }

    public override string ToString() => "WORD:" + Text;
}
