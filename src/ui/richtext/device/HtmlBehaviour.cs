/*
 * Runs the demo screen from four callbacks. OnCreate registers the logger and device, takes a
 * compiler and loads the first page. Setting html only raises a flag; OnFrame sees it, compiles
 * and stores the height. OnGui handles the toolbar, the editor and clicks, and draws the last
 * compiled layout on a repaint. OnDestroy gives the compiler back.
 */
using Nexo;
using Nexo.Immediate;
using static System.FormattableString;

namespace ZarnLibs.Html.Nexo3D;

/// <summary>Shows the renderer on its own: a page on the left, and its markup to edit on the right.</summary>
public sealed class HtmlBehaviour : GuiSurface
{
    private const int Margin = 5;
    private const int BarHeight = 40;
    private const int PageTop = BarHeight + (2 * Margin);
    private const int StatusHeight = 30;
    /// <summary>
    /// Index of "HtmlGUI" in barTexts; the two must change together.
    /// </summary>
    private const int LabelPage = 7;
    private const int LabelTop = 300;
    private const int LabelHeight = 400;
    private const int ToolFontSize = 16;
    private const int PageFontSize = 22;
    private const int ParagraphPadding = 14;

    /// <summary>
    /// The position of a text is also the index into barHtmls, which therefore needs an asset for
    /// each entry.
    /// </summary>
    private static readonly string[] barTexts =
        ["Start", "Text styles", "Text effects", "Para aligns", "Images", "Other", "Links", "HtmlGUI"];

    /// <summary>The markup of each page.</summary>
    [Saved] private TextAsset[] barHtmls { get; set; } = [];

    private HtCompiler compiler = null!;
    private (GuiStyle Bar, GuiStyle Markup, GuiStyle Status) styles;
    private bool changed;
    private int width;
    private int height;
    private int bar;
    private string currentLink = "";

    /// <summary>
    /// The setter raises the flag even for an equal value, so OnGui compares before it assigns. The
    /// empty initial value does not go through the setter.
    /// </summary>
    public string html
    {
        get;
        set => (field, changed) = (value, true);
    } = "";

    /// <summary>
    /// A screen 1280 wide gives 635. The editor then starts at 645 and is 630 wide, which leaves
    /// one margin at the right edge.
    /// </summary>
    private static int HalfScreen => ((int)Gui.ScreenSize.X / 2) - Margin;

    protected override void OnCreate()
    {
        DebugLog.Info("The rich-text demo has started.");
        HtEngine.RegisterLogger(new HtmlLogger());
        // Has to come before the first Compile, since the layout asks the registered device for
        // its pictures and fonts.
        HtEngine.RegisterDevice(new HtmlDevice());
        (HtEngine.DefaultFontSize, HtEngine.DefaultParagraphPadding) = (PageFontSize, ParagraphPadding);
        styles = (
            new GuiStyle(Font.Default, ToolFontSize) { Style = FontStyle.Bold, Anchor = GuiStyle.Centered },
            new GuiStyle(HtmlFont.Load("code16"), ToolFontSize),
            new GuiStyle(Font.Default, ToolFontSize) { Color = HtColor.silver.ToColor() });
        (compiler, width) = (HtEngine.GetCompiler(), HalfScreen);
        html = barHtmls[bar].Text;
    }

    protected override void OnFrame()
    {
        // However many edits arrive between two frames, they cost one compile.
        if (changed)
        {
            compiler.Compile(html, width);
            (height, changed) = (compiler.CompiledHeight, false);
        }
    }

    protected override void OnGui()
    {
        var (start, screen) = (GameTime.Realtime, Gui.ScreenSize);
        var toolbar = new Rect(Margin, Margin, screen.X - (2 * Margin), BarHeight);
        var chosen = Gui.Toolbar(toolbar, bar, barTexts, styles.Bar);
        if (chosen != bar)
        {
            (bar, html) = (chosen, barHtmls[chosen].Text);
        }

        var editor = new Rect(width + (2 * Margin), PageTop, width - Margin, screen.Y - PageTop - Margin);
        // Runs after the toolbar, so a newly chosen page is already in html. Without the
        // comparison, each GUI event would cause another compile.
        if (Gui.TextArea(editor, html, styles.Markup) is var edited && edited != html)
        {
            html = edited;
        }

        if (Gui.Event == GuiEvent.PointerUp)
        {
            // Chunks are placed from the page's top left corner, so the page's origin is
            // subtracted: a pointer at (105, 70) asks for the link at (100, 20).
            var link = compiler.GetLink((int)Gui.Pointer.X - Margin, (int)Gui.Pointer.Y - PageTop);
            DebugLog.Info(link is null ? "No links" : "Link clicked: " + link);
            currentLink = link ?? "no links here";
        }
        else if (Gui.Event == GuiEvent.Repaint)
        {
            DrawPage();
            var spent = (GameTime.Realtime - start).TotalMilliseconds;
            Gui.Label(
                new Rect(2 * Margin, screen.Y - StatusHeight, screen.X, StatusHeight),
                Invariant($"OnGUI time (Repaint): {spent:F4}ms. Current link: {currentLink}"),
                styles.Status);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        compiler.Dispose();
    }

    private void DrawPage()
    {
        using (Gui.Group(new Rect(Margin, PageTop, compiler.CompiledWidth, height)))
        {
            compiler.Draw(GameTime.Delta);
        }

        if (bar == LabelPage)
        {
            // The text is put together before Label runs, so both durations are those of the
            // previous Label call.
            HtmlGUI.Label(new Rect(2 * Margin, LabelTop, width, LabelHeight), Invariant($"""
                <p>It is <code><font color=orange>{GameTime.Now:HH:mm:ss.fff}</font></code>
                <p>The last compile took <code>{HtmlGUI.lastCompilerTookSeconds * 1000:F4}</code> ms.
                <p>The last drawing took <code>{HtmlGUI.lastDrawTookSeconds * 1000:F4}</code> ms.
                """));
        }
    }
}
