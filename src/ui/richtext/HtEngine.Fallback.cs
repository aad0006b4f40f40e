/*
 * Gives the shared settings a device and a logger to start with, so that markup can be laid out
 * before a screen has registered anything. The layout takes its sizes from GenericFont and
 * GenericImage, which compute them from the font size or a constant and load nothing. Their
 * drawing calls end as lines in the debug log.
 */
using Nexo;

namespace ZarnLibs.Html;

// Until a screen registers its own, the device and the logger only write to the debug log what they were asked for.
public static partial class HtEngine
{
    internal sealed class GenericDevice : HtDevice
    {
        public override HtFont LoadFont(string face, int size, bool bold, bool italic) =>
            new GenericFont(face, size, bold, italic);

        public override HtImage LoadImage(string src) => new GenericImage();

        public override void FillRect(HtRect rect, HtColor color) => DebugLog.Info($"FillRect {rect} {color}");
    }

    internal sealed class GenericFont(string face, int size, bool bold, bool italic) : HtFont(face, size, bold, italic)
    {
        public override int LineSpacing => Size;

        public override int WhiteSize => Size / 2;

        /// <summary>
        /// Every char counts as half the font size, so "word" at size 32 is 4 * 16 = 64 wide and 32
        /// high. The product is taken as a long and saturated, so a huge text gives int.MaxValue
        /// and not a negative width.
        /// </summary>
        public override HtSize Measure(string text) => new(int.CreateSaturating((long)WhiteSize * text.Length), Size);

        public override void Draw(HtRect rect, HtColor color, string text) =>
            DebugLog.Info($"DrawText: {this} {rect} {color} {text}");

        public override void BuildUI(HtRect rect, HtColor color, string text, string hyperlink) =>
            DebugLog.Info($"BuildUIText: {this} {rect} {color} {text}");
    }

    internal sealed class GenericImage : HtImage
    {
        private const int Side = 32;

        public override int Width => Side;

        public override int Height => Side;

        public override void Draw(HtRect rect, HtColor color) => DebugLog.Info($"DrawImage {this} {rect} {color}");

        public override void BuildUI(HtRect rect, HtColor color, string hyperlink) =>
            DebugLog.Info($"BuildUI {this} {rect} {color}");
    }

    internal sealed class ConsoleLogger : HtLogger
    {
        private readonly ILogSink log = Engine.Current.Host.Log;

        /// <summary>
        /// The severity is Info whatever the level; the level survives only in the text.
        /// </summary>
        public override void Log(HtLogLevel level, string message) => log.Write(LogLevel.Info, $"{level} : {message}");
    }
}
