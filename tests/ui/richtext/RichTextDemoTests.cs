/*
 * Drives the demo scene through its window with clicks and keys, then reads the component's markup
 * and mesh and the log. Open loads the scene and lets three frames pass before it hands over the
 * component. ClickFromTop flips y, because click positions count up from the bottom of the window.
 */
using Nexo;
using ZarnLibs.Html.Nexo3D;

namespace ZarnShooter.UI.Tests;

public sealed class RichTextDemoTests() : HeadlessGame(BuiltContent.Host)
{
    [Fact]
    public void Every_page_is_drawn_without_a_complaint()
    {
        var demo = Open();
        var pages = new HashSet<string>();
        for (var page = 0; page < 8; page++)
        {
            ClickFromTop(80 + (page * 160), 25);
            // The set drops repeats, so a count of eight shows that each click brought different
            // markup.
            pages.Add(demo.html);
            Assert.NotEqual(0, demo.Batch.Mesh.IndexCount);
        }

        Assert.Equal(8, pages.Count);
        Assert.Empty(Log.At(LogLevel.Warning));
    }

    [Fact]
    public void Edited_markup_shows_at_once_and_its_link_can_be_clicked()
    {
        var demo = Open();
        demo.html = "one\ntwo";
        ClickFromTop(1000, 600);
        // The caret stands after "two", so Enter opens a third line. The up arrow then leads from
        // the end of "three" to the end of "two", where Backspace leaves "tw".
        this.Tap(Key.Enter);
        this.Type("three");
        this.Tap(Key.UpArrow);
        this.Tap(Key.Backspace);
        this.Tap(Key.UpArrow);
        this.Tap(Key.Home);
        this.Type("<a href=here>");
        ClickFromTop(15, 60);

        Assert.Equal("<a href=here>one\ntw\nthree", demo.html);
        Assert.Equal("Link clicked: here", Log.Lines[^1]);
        Assert.False(Window.IsTextEntryOn);
    }

    private HtmlBehaviour Open()
    {
        Scenes.Load("RichTextDemo");
        Frames(3);
        return Scenes.FindComponent<HtmlBehaviour>()!;
    }

    private void ClickFromTop(int x, int y) => this.ClickAt(new Vector2(x, Window.Height - y));
}
