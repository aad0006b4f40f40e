/*
 * Feeds hand-made and generated RSS to the news screens and checks what is listed, shown or
 * refused. The constructor puts a FeedHost beneath the game's HTTP handler and points the settings
 * at its host name. Item and Feed build the XML text, and Open serves it and enters the news
 * screen. From there tests read articles by their index in the list, going back before they open
 * another feed.
 */
using ZarnLibs;
using ZarnLibs.Html;
using ZarnShooter.UI;

namespace ZarnShooter.Tests;

/// <summary>Feeds of the test's own making, from a host outside the local server.</summary>
public sealed class ForeignFeedTests : IDisposable
{
    private const string SlowPicture = """<img src="https://slow.example/a.png">""";

    /// <summary>
    /// Must exist before the constructor body runs, since that replaces the innermost handler of
    /// this game's network.
    /// </summary>
    private readonly WholeGame game = WholeGame.AtMainMenu();
    private readonly FeedHost host = new();

    public ForeignFeedTests()
    {
        ((DelegatingHandler)game.Engine.Host.Http).InnerHandler = host;
        GameSettings.Current = new GameSettings { FeedHost = "feed.example" };
    }

    private IEnumerable<string> Titles => game.Lines().Select(line => line.text!.Text);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Articles_are_listed_under_each_of_their_sorted_categories_up_to_a_fault()
    {
        // A lists 2, and B lists 1, 2 and 3. The item without content adds no line, and the bare
        // ampersand is malformed XML, so reading stops there and keeps what came before.
        Open(Feed(Item("1", "", "B"), Item("2", "", "B", "A"), "<item/>", Item("3", "", "B"), Item("&", "", "A")));

        Assert.Equal(["2", "1", "2", "3"], Titles);
        var rows = game.Find("Articles").Owner.GetAllInTree<CategoryItem>();
        // A has one line and is 128 high. B has two lines more, at 80 each.
        Assert.Equal([128, 128 + 160], rows.Select(row => row.Owner.Require<Nexo.UI.RectTransform>().Area.Height));
    }

    [Fact]
    public void An_article_s_words_are_not_taken_for_keys_and_lose_their_escapes()
    {
        // In this raw string the backslashes are real characters of the article. The escaped n
        // vanishes, which joins a and b, while the escaped quotes stay as plain quotes.
        Open(Feed(Item("Play", """Play {{FAQItem.Title}} a\nb \"c\" """, "A")));
        game.Read(0);

        Assert.Equal("Play", game.TextOf("Title"));
        Assert.Equal(["Play", "{{FAQItem.Title}}", "ab", "\"c\""], game.Words().Select(word => word.Text));
    }

    [Fact]
    public void An_empty_reply_or_address_shows_the_error_panel()
    {
        Open("");
        Assert.True(game.Shows("Error"));

        host.Feed = Feed(Item("1", "", "A"));
        // The feed is good by now, so it is the empty address alone that keeps the error panel up.
        FAQController.Params.FAQURL = "";
        game.Fetch("Retry");
        Assert.True(game.Shows("Error") && !game.Shows("Page/Loading"));
    }

    [Fact]
    public void No_entity_is_resolved()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder["secret"], "secret");
        // One entity holds its text inline and the other names a local file. Both must end the
        // reading at the item that refers to them, leaving just the first title.
        foreach (var entity in (string[])["\"inner\"", $"SYSTEM \"{new Uri(folder["secret"])}\""])
        {
            Open($"<!DOCTYPE rss [<!ENTITY e {entity}>]>" + Feed(Item("1", "", "A"), Item("&e;", "", "A")));
            Assert.Equal(["1"], Titles);
            game.GoBack();
        }
    }

    [Fact]
    public void Leaving_while_a_picture_loads_does_not_leave_the_next_article_loading()
    {
        // The host never answers for the picture, so the first article is still loading when it is
        // left.
        Open(Feed(Item("1", SlowPicture, "A"), Item("2", "text", "A")));
        game.Read(0);
        Assert.True(game.Shows("LoadingBar"));
        game.GoBack();
        game.Read(1);

        // The download count is shared between articles, so a picture left pending would keep the
        // second one waiting as well.
        Assert.Equal((false, 0), (game.Shows("LoadingBar"), HtEngine.DownloadItem));
    }

    [Fact]
    public void Huge_and_deep_feeds_are_cut_to_size()
    {
        // The title is nested 100,000 elements deep, which would exhaust the stack of a reader
        // that recursed into each element.
        var deep = Repeat("<a>", 100_000) + Repeat("x ", 100_000) + Repeat("</a>", 100_000);
        Open(Feed(Item(deep, Repeat("<b>wordy</b> ", 100_000), "A"), Repeat(Item("1", "", "B"), 5_000)));
        Assert.Equal(FAQController.MaxLines, game.Lines().Count);
        Assert.Equal(FeedReader.MaxCaptionLength, Titles.First().Length);

        game.Read(0);
        // Of 100,000 words in the article roughly a tenth may be laid out.
        Assert.InRange(game.Words().Count, 10_000, 11_000);
    }

    [Fact]
    public void Generated_and_mangled_feeds_never_break_the_screens()
    {
        string[] markup =
        [
            "word ", "<p>", "<p align=justify>", "<ol>", "</ol>", "<li>", "<div>", "</div>", "<b>", "</i>", "<", "&#0;",
            "<font size=99999999999>", "<font size=-1>", "<a href=\"file:///\">", "<img width=0 height=0>", "\\", "\"",
            "<img src=\"../x\" width=2147483647>", "{{", "}}", "ệ\U0001F600", new('w', 300), SlowPicture,
        ];
        string[] damage = ["", "<", ">", "&", "]]>", "\0", "\uD800", "<item>", "</item>", "<category/>", "<channel>"];
        // A fixed seed makes the rounds repeatable, so a failure comes back on the next run.
        var random = new Random(7);
        var articlesRead = 0;
        for (var round = 0; round < 36; round++)
        {
            var feed = Feed([.. Enumerable.Range(0, 4).Select(i =>
                Item($"{i}", string.Concat(random.GetItems(markup, 40)), random.GetItems(["A", "b", ""], 2)))]);
            // The 36 rounds fall into thirds with no, one or two cuts.
            for (var cuts = round % 3; cuts > 0; cuts--)
            {
                // The start stays more than 8 characters from the end and at most 7 are removed,
                // so the cut cannot run past the text.
                var at = random.Next(feed.Length - 8);
                feed = feed.Remove(at, random.Next(8)).Insert(at, damage[random.Next(damage.Length)]);
            }

            Open(feed);
            Assert.Equal(game.Lines().Count == 0, game.Shows("Empty"));
            if (game.Lines().Count > 0)
            {
                game.Read(random.Next(game.Lines().Count));
                Assert.True(game.Shows("Words"), feed);
                game.GoBack();
                articlesRead++;
            }

            game.GoBack();

            // The renderer names what it leaves out. Anything else is an exception.
            Assert.All(game.Log.TakeErrors(), error => Assert.Matches(@"^(\[ERROR\]|Could not load html)", error));
        }

        // Guards the generator itself: at least half the feeds must stay readable, and at least
        // one must be broken enough to list nothing.
        Assert.InRange(articlesRead, 18, 35);
    }

    private static string Repeat(string text, int times) => string.Concat(Enumerable.Repeat(text, times));

    private static string Feed(params string[] items) =>
        $"""<rss xmlns:content="urn:content"><channel>{string.Concat(items)}</channel></rss>""";

    /// <summary>
    /// Title and categories go in unescaped, so that tests can break the XML through them. The
    /// nested title "no" checks that just the item's own title is taken, and CDATA lets the article
    /// hold any markup.
    /// </summary>
    private static string Item(string title, string html, params string[] categories) =>
        $"<item><title>{title}</title><unknown><title>no</title></unknown>"
        + string.Concat(categories.Select(name => $"<category>{name}</category>"))
        + $"<content:encoded><![CDATA[{html}]]></content:encoded></item>";

    private void Open(string feed)
    {
        host.Feed = feed;
        // Articles kept from an earlier feed would otherwise be shown in place of the new one.
        FAQController.FAQItems.Clear();
        game.OpenNews();
    }

    /// <summary>Serves the feed, and never answers for any other host.</summary>
    private sealed class FeedHost : HttpMessageHandler
    {
        public string Feed { get; set; } = "";

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage asked, CancellationToken cancel)
        {
            // An infinite delay ends by cancellation alone, so a request to another host hangs
            // until the game gives it up.
            await Task.Delay(asked.RequestUri!.Host == "feed.example" ? 0 : Timeout.Infinite, cancel);
            return new HttpResponseMessage { Content = new StringContent(Feed) };
        }
    }
}
