/*
 * Checks the HTML device inside a running game: shipped articles, links, good and bad pictures,
 * leaving during a download, and allocations. The constructor joins a local server, the game, an
 * output canvas and one compiler, and registers the device and logger with the static HtEngine.
 * Most tests set replies on the server, call Show to compile and build the article, and then
 * inspect the output's children or the log.
 */
using System.Buffers.Binary;
using System.Xml.Linq;
using Nexo;
using Nexo.UI;
using ZarnLibs.Html;
using ZarnLibs.Html.Nexo3D;

namespace ZarnShooter.UI.Tests;

public sealed class HtmlDeviceTests : IDisposable
{
    private static readonly string news = Path.Combine(BuiltContent.Folder, "hosted", "news");

    private readonly LoopbackServer server = new();
    private readonly HeadlessGame game;
    private readonly RectTransform output;
    private readonly HtCompiler compiler;

    /// <summary>
    /// The server comes first because the game's host is set up through it, and the compiler is
    /// fetched only after the device is registered. The output is also the host component, so
    /// destroying it ends the downloads.
    /// </summary>
    public HtmlDeviceTests()
    {
        game = new HeadlessGame(host => server.Trusted(BuiltContent.Host(host)));
        output = new SceneObject("Article").Add<Canvas>().Rect;
        var device = new HtmlDevice();
        device.SetOutputUI(output);
        HtEngine.RegisterDevice(device);
        HtEngine.RegisterLogger(new HtmlLogger());
        (HtEngine.HostComponent, compiler) = (output, HtEngine.GetCompiler());
    }

    /// <summary>
    /// Reads the file anew on each use, so ClaimingSide can alter its copy without touching another
    /// test's picture.
    /// </summary>
    private static byte[] Picture => File.ReadAllBytes(Path.Combine(news, "controls.png"));

    [Fact]
    public void The_shipped_articles_are_built_without_a_complaint()
    {
        server["/controls.png"] = Reply.Bytes(Picture);
        var feed = XDocument.Load(Path.Combine(news, "feed.xml"));
        foreach (var article in feed.Descendants().Where(element => element.Name.LocalName == "encoded"))
        {
            // Points the pictures at the local server, which answers only the paths set on it.
            Show(article.Value.Replace("https://news.zarn.test/home", server.Url));
        }

        // The log covers every article. The check for "#support" also fails if the feed yielded no
        // article at all.
        Assert.Empty(game.Log.Lines);
        Assert.True(game.Shows("#support"));
        Assert.Single(output.Transform.Children.ToArray(), child => child.Owner.Get<RawImage>() != null);
    }

    [Fact]
    public void Words_hang_from_the_top_left_and_only_web_and_mail_links_open()
    {
        Show("plain<p><a href='https://zarn.test/a'>web</a> <a href='file:///bin/sh'>file</a>");
        foreach (var word in (string[])["#plain", "#web", "#file"])
        {
            game.Click(word);
        }

        var place = compiler.Layout.Links[1].Chunk.Rect;
        // The layout measures down from the top and the screen up from the bottom, so the lower
        // edge is subtracted from the height of 800: a bottom of 40 becomes a y of 760.
        Assert.Equal(new Rect(place.X, 800 - place.Bottom, place.Width, place.Height), game.Find("#file").PixelBounds);
        Assert.Equal([new Uri("https://zarn.test/a")], game.Window.OpenedLinks);
    }

    [Theory]
    [InlineData("/missing", "404")]
    [InlineData("/endless", "larger than")]
    [InlineData("/text", "not a PNG or JPEG")]
    [InlineData("/vast", "too many")]
    [InlineData("/stuffed", "more data")]
    [InlineData("file", "Not an http")]
    public void A_bad_picture_is_reported_once_and_left_out(string path, string reason)
    {
        server["/endless"] = Reply.Endless();
        server["/text"] = Reply.Text("<html>");
        // The header claims 15,000 by 15,000, or 225 million pixels, while the file itself stays
        // small. The next reply claims 2 by 2 but carries the data of a larger picture.
        server["/vast"] = Reply.Bytes(ClaimingSide(15_000));
        server["/stuffed"] = Reply.Bytes(ClaimingSide(2));
        var source = path == "file" ? Path.Combine(news, "controls.png") : server.Url + path;

        // The same source appears twice, yet only one error may be logged and neither picture may
        // leave an object behind.
        Show($"<img src='{source}'><img src='{source}'>");

        Assert.Contains(reason, game.Log.Lines[0]);
        Assert.Equal("Could not load html image from " + source, game.Log.TakeError());
        Assert.Empty(output.Transform.Children.ToArray());
    }

    [Fact]
    public void A_source_loads_a_built_in_picture_and_no_other_kind_of_asset()
    {
        // The game's own components are unknown here, so loading one of its scenes or templates would throw.
        HtEngine.HostComponent = null;
        foreach (var path in BuiltInAssets.Library.Paths)
        {
            compiler.Compile($"<img src='{path}' width=1><img src='{path}#x'>", 900);
        }

        // Paths that are no pictures may fail, but only with this message. An exception from
        // loading a scene would end the test.
        Assert.All(game.Log.TakeErrors(), error => Assert.StartsWith("Could not load html image from rs:", error));
        Assert.True(HtEngine.Device.LoadImage("UI/icons/gold").Width > 1);
    }

    [Fact]
    public void Leaving_while_pictures_load_leaves_none_counted()
    {
        server["/slow"] = Reply.Silence;
        // The differing query makes these two separate downloads, so two are counted.
        compiler.Compile($"<img src='{server.Url}/slow'><img src='{server.Url}/slow?again'>", 900);
        Assert.Equal(2, HtEngine.DownloadItem);

        output.Owner.DestroyNow();

        // Checked without running a frame: destroying the host has to settle the count at once, or
        // a later wait for zero would never end.
        Assert.Equal(0, HtEngine.DownloadItem);
    }

    [Fact]
    public void A_recompile_allocates_only_strings()
    {
        // Each of the thousand words is a string of 32 bytes; a chunk or a line would take more than that again.
        var text = string.Concat(Enumerable.Repeat("word ", 1000));
        long allocated = 0;
        for (var run = 0; run < 40; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            compiler.Compile(text, 900);
            // Only the last of 40 runs counts, since the earlier ones fill the pools and grow the
            // buffers.
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // A thousand words of 32 bytes make 32,000, which leaves 100 bytes for everything else.
        Assert.InRange(allocated, 1, 32_100);
    }

    public void Dispose()
    {
        // The compiler is released while the game that holds its output still exists.
        compiler.Dispose();
        server.Dispose();
        game.Dispose();
    }

    private static byte[] ClaimingSide(int side)
    {
        var png = Picture;
        // A PNG starts with an 8 byte signature, then the first chunk's length and type of 4 bytes
        // each, so width lies at 16 and height at 20, both big-endian.
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), side);
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), side);
        return png;
    }

    private void Show(string markup)
    {
        compiler.Compile(markup, 900);
        // The UI is built only after the downloads end, because the layout needs the pictures'
        // real sizes.
        game.Await(() => HtEngine.DownloadItem == 0);
        compiler.BuildUI();
        game.Frames();
    }
}
