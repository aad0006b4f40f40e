/*
 * Compiles small pieces of markup for a width of 200 pixels and compares what PlainDevice recorded
 * with the expected places. One test draws straight after compiling, another changes the picture
 * size first and then rebuilds. Both compare device.Shown as one string, so the order of drawing
 * counts as well as the position. A third test asks the compiler which link lies under a point.
 */
using ZarnLibs.Html;

namespace ZarnShooter.UI.Tests;

public sealed class RichLayoutTests : HeadlessGame
{
    private readonly PlainDevice device;
    private readonly HtCompiler compiler;

    /// <summary>
    /// Tuple elements are evaluated from left to right, so the device has registered itself and its
    /// defaults before the compiler is fetched.
    /// </summary>
    public RichLayoutTests() => (device, compiler) = (new PlainDevice(), HtEngine.GetCompiler());

    /// <summary>
    /// In the justified row three words fill 150 of the 200 pixels, so two gaps share 50 and the
    /// words start at 0, 75 and 150; the last line keeps gaps of 10. A word of 21 letters needs 210
    /// pixels and is dropped.
    /// </summary>
    [Theory]
    [InlineData("a<b>b</b>c", "a@0,0 b*@20,0 c@40,0")]
    [InlineData("aaaaaaaaaaaaaaaaaaaaa b", "b@0,0")]
    [InlineData("<p align=center>x<p align=right>y", "x@95,0 y@190,25")]
    [InlineData("x<br><p align=center>y", "x@0,0 y@0,25")]
    [InlineData("<p align=justify>aaaaa bbbbb ccccc ddddd e", "aaaaa@0,0 bbbbb@75,0 ccccc@150,0 ddddd@0,20 e@60,20")]
    [InlineData("<p valign=middle><font size=40>a</font>b", "a@0,0 b@40,10")]
    [InlineData("a</div>b", "a@0,0")]
    [InlineData("<ol><li>a<ol><li>b</ol><li>c</ol>d", "1.@40,0 a@70,0 1.1.@80,25 b@130,25 2.@40,45 c@70,45 d@0,65")]
    [InlineData("<ol><li>aaaaaaaaaa bbbbb", "1.@40,0 aaaaaaaaaa@70,0 bbbbb@70,20")]
    [InlineData("</ol><li>a</li></ol><li>b</li><p>c", "1.@40,0 a@70,0 2.@40,20 b@70,20 c@0,45")]
    [InlineData("<u>a b</u><s>c</s>", "_20@0,18 a@0,0 _10@20,18 b@20,0 _10@40,9 c@40,0")]
    [InlineData("<effect name=shadow amount=2>a</effect>", "a#000000(50)@2,2 a@0,0")]
    [InlineData("<font color=red><a>a</a>b</font>c", "a#FFFF00(FF)@0,0 b#FF0000(FF)@20,0 c@40,0")]
    [InlineData("<img src=p width=100>", "p[100x25]@0,0")]
    [InlineData("<img src=p height=9 style='max-height:1px; width: 10em'>", "p[200x25]@0,0")]
    [InlineData("<img src=p srcset='s 100w, m 150w 2x, l 200w'>", "m[50x25]@0,0")]
    [InlineData("a<div width=30>bb cc</div>d", "a@0,20 bb@20,0 cc@20,20 d@60,20")]
    public void Markup_is_drawn_in_its_place(string markup, string expected)
    {
        compiler.Compile(markup, 200);
        compiler.Draw(0);

        Assert.Equal(expected, string.Join(' ', device.Shown));
    }

    /// <summary>
    /// A picture too wide for its room shrinks in proportion: 400 by 100 becomes 200 by 50, and 180
    /// by 90 in a list indented by 40 becomes 160 by 80.
    /// </summary>
    [Theory]
    [InlineData("<img src=p width=100>", 50, 25, "p[100x50]@0,0")]
    [InlineData("<img src=p width=100>", 0, 0, "p[100x0]@0,1")]
    [InlineData("a<p>b<img src=p>c<p>d", 190, 30, "a@0,0 b@0,25 p[190x30]@0,45 c@0,75 d@0,100")]
    [InlineData("<img src=p>", 400, 100, "p[200x50]@0,0")]
    [InlineData("<ol><li><img src=p>", 180, 90, "1.@40,0 p[160x80]@40,20")]
    [InlineData("a<p>b<div width=50><img src=p></div>", 40, 40, "a@0,0 b@0,45 p[40x40]@20,25")]
    public void A_late_picture_reflows_the_text(string markup, int width, int height, string expected)
    {
        device.PictureSize = (1, 1);
        compiler.Compile(markup, 200);
        compiler.Draw(0);
        device.PictureSize = (width, height);
        // The second pass starts from a layout that was already reflowed and must give the same
        // places, so a rebuild may not add to the one before.
        for (var rebuild = 0; rebuild < 2; rebuild++)
        {
            device.Shown.Clear();
            HtEngine.NeedRebuildUI = true;
            compiler.BuildUI();

            Assert.Equal(expected, string.Join(' ', device.Shown));
            Assert.False(HtEngine.NeedRebuildUI);
        }
    }

    [Fact]
    public void A_link_covers_its_words_their_spaces_and_its_pictures_but_nothing_that_was_dropped()
    {
        // The word "a" and its space cover 0 to 19, so 19 still answers "one" and 20 belongs to
        // the unlinked b. Thirty letters need 300 pixels, so that word is dropped and leaves no
        // link.
        compiler.Compile($"<a href=one>a</a>b<a href=two><img src=p></a><a href=lost>{new string('x', 30)}</a>", 200);

        Assert.Equal(["one", "one", null, "two"], new[] { 0, 19, 20, 45 }.Select(x => compiler.GetLink(x, 10)));
        Assert.Equal(2, compiler.Layout.Links.Count);
        Assert.Contains($"Error : Could not fit word into line. Word is too big: {new string('x', 30)}", Log.Lines);
    }

    public override void Dispose()
    {
        compiler.Dispose();
        base.Dispose();
    }
}
