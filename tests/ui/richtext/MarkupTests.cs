/*
 * Checks the lowest layers of the HTML library: reading colours, cutting markup into tags and
 * words, and the object pool. The tests call these parts directly and compare their text forms or
 * counts, with a headless game as base class so that one exists around each test.
 */
using ZarnLibs.Html;
using ZarnLibs.Html.Core;

namespace ZarnShooter.UI.Tests;

public sealed class MarkupTests : HeadlessGame
{
    /// <summary>
    /// Names are case sensitive, so "Navy" falls back to red just as a wrong length, a wrong digit
    /// or null does. Alpha is FF unless given.
    /// </summary>
    [Theory]
    [InlineData("#abc", "AABBCC(FF)")]
    [InlineData("#AABBCC80", "AABBCC(80)")]
    [InlineData("navy", "000080(FF)")]
    [InlineData("Navy", "FF0000(FF)")]
    [InlineData("#ABCDE", "FF0000(FF)")]
    [InlineData("#GGHHII", "FF0000(FF)")]
    [InlineData(null, "FF0000(FF)")]
    public void Colours_are_read_or_fall_back(string? text, string color) =>
        Assert.Equal(color, HtColor.Parse(text).ToString());

    /// <summary>
    /// A stray "&lt;" swallows the rest of the text, and &amp;amp; is left undecoded. A repeated
    /// attribute keeps the first spelling of its name but the last value, and an unquoted value
    /// ends at a slash, which also marks the tag as single.
    /// </summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData(" Hello \n world ", "WORD:Hello|WORD:world")]
    [InlineData("a&nbsp;b &lt; &amp;", "WORD:a b|WORD:<|WORD:&amp;")]
    [InlineData("x < y", "WORD:x")]
    [InlineData("< P ALIGN = center >a</span>", "WORD:a")]
    [InlineData("< p ALIGN = 'center' align=left></ p>", "<p>[ALIGN, left]|</p>")]
    [InlineData("<a href=pages/one><a href=\"a/b c\">", "<a>[href, pages] single|<a>[href, a/b c]")]
    [InlineData("<br><br /><b/>", "<br> single|<br> single|<b> single")]
    [InlineData(@"<a href='it\'s\x'>", @"<a>[href, it's\x]")]
    public void Markup_is_cut_into_tags_and_words(string? text, string expected)
    {
        var reader = new Reader();
        reader.SetSource(text);
        using var chunks = OP<HtmlChunkCollection>.Acquire();
        chunks.Read(reader);

        var read = Enumerable.Range(0, chunks.Count).Select(i => chunks[i] is HtmlChunkTag tag
            ? $"{tag}{string.Concat(tag.Attrs)}{(tag.IsSingle ? " single" : "")}"
            : chunks[i].ToString());
        Assert.Equal(expected, string.Join('|', read));
    }

    [Fact]
    public void A_pool_doubles_and_takes_each_object_back_once()
    {
        // The 49th word forces a third growth, so 16, 32 and 64 make 112 objects. Every word is
        // disposed twice, and accepting the repeats would give 161.
        var words = Enumerable.Range(0, 16 + 32 + 1).Select(_ => OP<HtmlChunkWord>.Acquire()).ToList();
        words.Concat(words).ToList().ForEach(word => word.Dispose());

        Assert.Equal(16 + 32 + 64, OP<HtmlChunkWord>.Instance.Count);
    }
}
