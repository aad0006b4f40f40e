/*
 * Drives the news screens against the local server and checks what they draw, what reaches the log
 * and which links are handed to the window. xUnit builds a new instance for each test, so each has
 * its own game at the main menu, which Dispose ends. The steps come from NewsSteps: Fetch clicks
 * and then waits for the feed to be done or in error, and Read scrolls to a line before it clicks.
 */
using Nexo;
using Nexo.UI;
using ZarnLibs;
using ZarnShooter.UI;

namespace ZarnShooter.Tests;

/// <summary>The shipped feed, from the local server.</summary>
public sealed class NewsTests : IDisposable
{
    private readonly WholeGame game = WholeGame.AtMainMenu();

    private float Scroll => game.Find("Articles").Owner.Require<ScrollView>().Offset.Y;

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_article_shows_styles_a_list_a_link_and_a_picture()
    {
        game.OpenNews();
        game.Read(0);
        game.AwaitPictures();

        Assert.Equal("Controls", game.TextOf("Title"));
        Assert.Contains(game.Words(), word => word is { Text: "Gamepad", Style: FontStyle.Bold });
        Assert.Contains(game.Words(), word => word.Text == "3.");
        Assert.Equal(720, Assert.Single(game.Find("Words").Owner.GetAllInTree<RawImage>()).Texture!.Width);
        Assert.False(game.Shows("LoadingBar"));

        game.TurnWheel("Article", -50);
        game.Seconds(1);
        game.Click("#Tell");
        Assert.Equal("mailto:support@zarn.test", Assert.Single(game.Window.OpenedLinks).AbsoluteUri);
    }

    [Fact]
    public void Every_article_opens_without_a_warning_and_the_list_comes_back_as_it_was_left()
    {
        game.OpenNews();
        // Both are taken once the list is open, so warnings from starting up don't count against
        // the articles.
        var (count, warnings) = (game.Lines().Count, game.Log.At(LogLevel.Warning));
        for (var i = 0; i < count; i++)
        {
            game.Read(i);
            game.AwaitPictures();
            Assert.NotEmpty(game.Words());
            game.GoBack();
        }

        Assert.Equal(warnings, game.Log.At(LogLevel.Warning));

        // From here on, only the kept feed can fill the list.
        game.Server.Stop();
        game.TurnWheel("Articles", 0.5f);
        game.Seconds(1);
        var left = Scroll;
        // At an offset of zero, a list that had jumped back to its top would pass the comparison
        // below.
        Assert.True(left > 0);
        // Read turns the wheel only while the line's centre lies outside the list, so this line
        // has to be in view already for the offset to stay as saved.
        game.Read(^2);
        game.Tap(Key.Escape);
        game.Seconds(1);
        Assert.Equal(left, Scroll, tolerance: 0.1);

        game.GoBack();
        Assert.Null(WholeGame.Current(ViewLayerType.Topmost));
        game.OpenNews();
        Assert.Equal((count, 0), (game.Lines().Count, Scroll));
    }

    [Fact]
    public void Retry_works_once_the_server_is_up_and_a_second_download_lists_nothing_twice()
    {
        game.Await(() => game.Shows("Console") && UserData.LastTimeOnline.Value > 0);
        game.Server.Stop();
        game.OpenNews();
        game.Fetch("Retry");
        Assert.Equal((true, false, false), (game.Shows("Error"), game.Shows("Page/Loading"), game.Shows("Articles")));

        game.Server.Start();
        game.Fetch("Retry");
        var count = game.Lines().Count;
        Assert.True(count > 0 && !game.Shows("Error") && !game.Shows("Empty"));

        ((FAQView)WholeGame.Current(ViewLayerType.Topmost)!).SendRequestFAQ();
        Assert.True(game.Shows("Page/Loading"));
        // Fetch has to click something, and the title serves; what counts is its wait for the
        // second reply. A download that appended to the first would give twice the count.
        game.Fetch("Title");
        Assert.Equal((count, count), (game.Lines().Count, FAQController.FAQItems.Count));
    }

    [Fact]
    public void The_mail_to_support_follows_the_settings_and_is_percent_encoded()
    {
        GameSettings.Current = new GameSettings { SupportAddress = "a@b.test", SupportSubject = "[Q&cc=A] " };
        game.OpenNews();
        game.Click("Contact");

        // Left raw, the & in the subject would end that field and start one named cc; encoded,
        // "Q&cc=A" stays one value, Q%26cc%3DA.
        Assert.Equal(
            "mailto:a@b.test?subject=%5BQ%26cc%3DA%5D%20&body=UserID%3A%20-1%3B%20UserName%3A%20NoName%0A",
            Assert.Single(game.Window.OpenedLinks).AbsoluteUri);
    }
}
