/*
 * Measures how long the HTML compiler takes for an article of 100 KB and one of 400 KB, and what
 * the smaller one allocates. Measure sets up a game and the engine's logger and device, which stay
 * in place for each CompileCost; that builds the article and times its compiling alone.
 */
using System.Text;
using ZarnLibs.Html;
using ZarnLibs.Html.Nexo3D;

namespace ZarnShooter.Bench;

/// <summary>Compiling a long article with the game's fonts, and one of four times its length.</summary>
internal sealed class RichTextBench : BenchGroup
{
    private const int Kilobyte = 1024;
    private const int Width = 900;
    private const int Batches = 15;
    private const int RunsPerBatch = 20;

    private const string Passage = """
        <p align=justify>Zombies close in on the gas station in <b>waves.</b> Bring down every one of them before the
        time runs out, and look at what is <i>behind</i> each before you fire. <font color=#ffb02e size=24>Survivors
        stand upright,</font> and wear bright clothes. <img src="ui/icons/gold" style="width: 1em; height: 1em"></p>
        <ol><li>Fire in short bursts: the crosshair opens as you fire, and your shots spread with it.</li>
        <li>If nothing helps, <a href="mailto:support@zarn.test">write to support</a> with the newest log.</li></ol>
        """;

    public override string Name => "richtext";

    public override IEnumerable<(string Name, double Value)> Measure()
    {
        using var game = new HeadlessGame(BuiltContent.Host);
        HtEngine.RegisterLogger(new HtmlLogger());
        HtEngine.RegisterDevice(new HtmlDevice());

        // Once for nothing, so that the pools have grown and the runtime has finished optimising.
        CompileCost(kilobytes: 100);

        // Time that grows in proportion to the length makes the 400 KB figure about four times
        // this one.
        var hundred = CompileCost(kilobytes: 100);
        return
        [
            ("100kb_ms", hundred.Milliseconds),
            ("400kb_ms", CompileCost(kilobytes: 400).Milliseconds),
            ("100kb_bytes", Math.Round(hundred.Bytes)),
        ];
    }

    private static Cost CompileCost(int kilobytes)
    {
        // The division rounds down, so one more passage brings the article to at least the size
        // asked for, counted in characters.
        var passages = (kilobytes * Kilobyte / Passage.Length) + 1;
        var article = new StringBuilder().Insert(0, Passage, passages).ToString();
        using var compiler = HtEngine.GetCompiler();
        // The article and the compiler are made beforehand and serve all 300 runs, so neither is
        // in the cost.
        var cost = Cost.Of(() => compiler.Compile(article, Width), Batches, RunsPerBatch);
        // A passage holds a paragraph and two list items, so a full layout is taller than one
        // default font size for each passage. Without this check, a compiler that gave up early
        // would look fast.
        return compiler.CompiledHeight > passages * HtEngine.DefaultFontSize
            ? cost
            : throw new InvalidOperationException("The article was not laid out to its end.");
    }
}
