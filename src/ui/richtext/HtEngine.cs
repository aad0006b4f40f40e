using System.Globalization;
using Nexo;

namespace ZarnLibs.Html;

/// <summary>The settings that every compiler shares. They stay as a screen set them until another one does.</summary>
public static partial class HtEngine
{
    private static readonly GameStatic<Settings> settings = new(() => new Settings());

    public static ref HtDevice Device => ref Current.Device;

    public static ref HtLogger Logger => ref Current.Logger;

    /// <summary>Pictures are downloaded in its step routines, and no longer than it lives.</summary>
    public static ref Component? HostComponent => ref Current.HostComponent;

    /// <summary>A picture has arrived since the last drawing.</summary>
    public static ref bool NeedRepaint => ref Current.NeedRepaint;

    /// <summary>A picture has arrived since UI objects were last built.</summary>
    public static ref bool NeedRebuildUI => ref Current.NeedRebuildUI;

    /// <summary>How many pictures are on their way.</summary>
    public static ref int DownloadItem => ref Current.DownloadItem;

    public static ref HtColor DefaultColor => ref Current.DefaultColor;

    public static ref string DefaultFontFace => ref Current.DefaultFontFace;

    /// <summary>Also the unit of a picture's size where a style gives it.</summary>
    public static ref int DefaultFontSize => ref Current.DefaultFontSize;

    /// <summary>The gap above a paragraph, a line break and a list's first item.</summary>
    public static ref int DefaultParagraphPadding => ref Current.DefaultParagraphPadding;

    public static ref HtColor DefaultLinkColor => ref Current.DefaultLinkColor;

    internal static Settings Current => settings.Value;

    public static void RegisterDevice(HtDevice device) => Device = device;

    public static void RegisterLogger(HtLogger logger) => Logger = logger;

    /// <summary>A compiler from the pool. Dispose of it to give it back.</summary>
    public static HtCompiler GetCompiler() => OP<HtCompiler>.Acquire();

    public static void Log(HtLogLevel level, string format, params ReadOnlySpan<object?> args) =>
        Logger.Log(level, string.Format(CultureInfo.InvariantCulture, format, args));

    internal sealed class Settings
    {
        public HtDevice Device = new GenericDevice();
        public HtLogger Logger = new ConsoleLogger();
        public Component? HostComponent;
        public bool NeedRepaint = true;
        public bool NeedRebuildUI = true;
        public int DownloadItem;
        public HtColor DefaultColor = HtColor.white;
        public string DefaultFontFace = "default";
        public int DefaultFontSize = 32;
        public int DefaultParagraphPadding;
        public HtColor DefaultLinkColor = HtColor.yellow;
    }
}
