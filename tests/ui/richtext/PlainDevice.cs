/*
 * Replaces real fonts and pictures with fixed arithmetic, so that a layout test can predict
 * coordinates and compare them as text. Constructing the device registers it with HtEngine and
 * sets the engine's defaults, so it must exist before markup is compiled. The fonts and images it
 * hands out report their Draw and BuildUI calls through Show, as FillRect does, and Show appends
 * to Shown in call order.
 */
using ZarnLibs.Html;

namespace ZarnShooter.UI.Tests;

/// <summary>Letters and spaces of 10 by 20 pixels, and pictures whose size a test can change.</summary>
internal sealed class PlainDevice : HtDevice
{
    public PlainDevice()
    {
        HtEngine.RegisterDevice(this);
        (HtEngine.DefaultFontSize, HtEngine.DefaultParagraphPadding) = (20, 5);
    }

    public (int Width, int Height) PictureSize { get; set; } = (50, 25);

    /// <summary>What was drawn or built, as "what@x,y".</summary>
    public List<string> Shown { get; } = [];

    public override HtFont LoadFont(string face, int size, bool bold, bool italic) =>
        new PlainFont(this, face, size, bold, italic);

    public override HtImage LoadImage(string src) => new PlainImage(this, src);

    public override void FillRect(HtRect rect, HtColor color) => Show($"_{rect.Width}", rect);

    private void Show(string what, HtRect rect) => Shown.Add($"{what}@{rect.X},{rect.Y}");

    private sealed class PlainFont(PlainDevice device, string face, int size, bool bold, bool italic)
        : HtFont(face, size, bold, italic)
    {
        public override int LineSpacing => Size;

        /// <summary>
        /// Half the font size per character: at size 20 the word "bb" measures 20 by 20 and a space
        /// is 10 wide.
        /// </summary>
        public override int WhiteSize => Size / 2;

        public override HtSize Measure(string text) => new(WhiteSize * text.Length, Size);

        public override void Draw(HtRect rect, HtColor color, string text) =>
            device.Show(text + (Bold ? "*" : "") + (color == HtColor.white ? "" : $"#{color}"), rect);

        public override void BuildUI(HtRect rect, HtColor color, string text, string link) => Draw(rect, color, text);
    }

    private sealed class PlainImage(PlainDevice device, string src) : HtImage
    {
        /// <summary>
        /// Read from the device on each call, so a new PictureSize also reaches images that were
        /// loaded earlier.
        /// </summary>
        public override int Width => device.PictureSize.Width;

        public override int Height => device.PictureSize.Height;

        public override void Draw(HtRect rect, HtColor color) =>
            device.Show($"{src}[{rect.Width}x{rect.Height}]", rect);

        public override void BuildUI(HtRect rect, HtColor color, string hyperlink) => Draw(rect, color);
    }
}
