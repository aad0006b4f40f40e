/*
 * Runs random and endlessly repeated markup through the compiler. The generators build on one
 * another, from numbers to pieces to whole texts to damaged texts, and both tests end in Survive.
 * It compiles, draws, lays out again with another picture size, and then checks that the chunks
 * keep to the width and that pooled objects came back. The engine and the pools are static, so
 * samples must run one after another.
 */
using CsCheck;
using ZarnLibs.Html;
using ZarnLibs.Html.Core;

namespace ZarnShooter.UI.Tests;

/// <summary>Markup that nobody wrote. A hang fails by the time limit, which is far beyond any honest run.</summary>
public sealed class HostileMarkupTests
{
    /// <summary>
    /// In milliseconds, so two minutes.
    /// </summary>
    private const int TimeLimit = 120_000;

    /// <summary>
    /// Holds both ends of the int range, a number beyond it, a word and an empty text, since each
    /// takes its own way through number parsing.
    /// </summary>
    private static readonly Gen<string> number =
        Gen.OneOf("0", "1", "-1", "-7", "40", "150", "300", "2147483647", "-2147483648", "99999999999", "x", "");

    /// <summary>
    /// Mixes words, arbitrary characters, tags and sized attributes. Doubled braces survive one
    /// Fill, so "a" turns the last tag form into &lt;a href='{0}'&gt;, with the inner braces left
    /// as plain text.
    /// </summary>
    private static readonly Gen<string> piece = Gen.OneOf(
        Gen.String[Gen.Char['a', 'z'], 1, 14].Select(word => word + " "),
        Gen.String[0, 4],
        Gen.OneOf("li", "div", "ol", "p", "i", "effect", "code", "font", "a", "br", "u", "img", "s", "ul")
            .Select(Gen.OneOf("<{0}>", "</{0}>", "<{0}/>", "<{0} href='{{0}}'>"), (tag, form) => Fill(form, tag)),
        Gen.OneOf(
            "<font size={0}>", "<div width={0}>", "<img width={0}>", "<img height='{0}'>", "<effect amount={0}>",
            "<img style='width:{0}em;height: {0}'>", "<img srcset='a {0}w, {0}'>", "<p align=justify valign={0}>")
            .Select(number, Fill));

    private static readonly Gen<string> generated = piece.Array[0, 60].Select(pieces => string.Concat(pieces));

    /// <summary>
    /// Replaces up to nine characters with one that matters to the parser. If the cut would reach
    /// the end, the first half is kept instead: for a text of 10, position 4 and cut 9 give 13, so
    /// five characters remain.
    /// </summary>
    private static readonly Gen<string> mangled = generated.Select(
        Gen.Int[0, 400], Gen.Int[0, 9], Gen.Char["<>/='\"\\& \0"], (text, at, cut, letter) => at + cut < text.Length
            ? text.Remove(at, cut).Insert(at, letter.ToString())
            : text[..(text.Length / 2)]);

    /// <summary>
    /// xUnit applies a timeout only to asynchronous tests, hence the Task.Run around synchronous
    /// work.
    /// </summary>
    [Fact(Timeout = TimeLimit)]
    public Task Generated_and_mangled_markup_stays_in_its_width() => Task.Run(() =>
    {
        using var game = new HeadlessGame();
        var device = new PlainDevice();
        var side = Gen.OneOf(0, 1, 60, 190, 4096, int.MaxValue);
        // One thread is required, because parallel samples would share the engine and upset the
        // pool counts.
        Gen.Select(Gen.OneOf(generated, mangled), Gen.OneOf(-5, 0, 30, 200, 900, int.MaxValue), side, side).Sample(
            (markup, width, across, down) => Survive(device, markup, width, (across, down)),
            iter: 4000,
            threads: 1);
    });

    [Theory(Timeout = TimeLimit)]
    [InlineData("<div>")]
    [InlineData("<div width=100>a")]
    [InlineData("<ol><li>")]
    [InlineData("<font size=99999><br>")]
    [InlineData("<img height=2147483647>")]
    [InlineData("<img style='width:")]
    [InlineData("<a a")]
    public Task Endless_repeats_exhaust_nothing(string unit) => Task.Run(() =>
    {
        using var game = new HeadlessGame();
        // Most of these units leave a tag open, so nesting can grow 40,000 deep. Work that
        // recursed once per level could exhaust the stack.
        Survive(new PlainDevice(), string.Concat(Enumerable.Repeat(unit, 40_000)), 900, (800, 600));
    });

    private static string Fill(string form, string value) => string.Format(null, form, value);

    private static void Survive(PlainDevice device, string markup, int width, (int, int) latePicture)
    {
        using (var compiler = HtEngine.GetCompiler())
        {
            device.Shown.Clear();
            // The picture is tiny at first and takes its real size only before the rebuild, as if
            // it had loaded late.
            device.PictureSize = (1, 1);
            compiler.Compile(markup, width);
            compiler.Draw(0);
            var count = compiler.Layout.Lines.Sum(line => line.Chunks.Count);
            (device.PictureSize, HtEngine.NeedRebuildUI) = (latePicture, true);
            compiler.BuildUI();

            var chunks = compiler.Layout.Lines.SelectMany(line => line.Chunks).ToList();
            // A new layout may move chunks but must neither lose nor repeat one.
            Assert.Equal(count, chunks.Count);
            // A negative width counts as 0, so at -5 no chunk may reach past 0.
            Assert.DoesNotContain(chunks, chunk => chunk.Rect is not { X: >= 0, Y: >= 0, Width: >= 0, Height: >= 0 }
                || chunk.Rect.Right > Math.Max(0, width));
        }

        // Counted after the using block, because the compiler gives its objects back when it is
        // disposed.
        AssertAllReturned<HtmlChunkTag>();
        AssertAllReturned<DeviceChunkLine>();
        AssertAllReturned<DeviceChunkDrawText>();
        AssertAllReturned<DeviceChunkDrawImage>();
        AssertAllReturned<HtCompiler>();
    }

    /// <summary>
    /// As many objects must lie in the pool as were ever created. Fewer means a leak, more means
    /// one was returned twice.
    /// </summary>
    private static void AssertAllReturned<T>()
        where T : PoolableObject, new() =>
        Assert.Equal(OP<T>.Instance.Created, OP<T>.Instance.Count);
}
