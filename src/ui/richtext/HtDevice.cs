using System.Globalization;

namespace ZarnLibs.Html;

public enum HtLogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}

/// <summary>Where the layout's fonts and pictures come from, and where its drawing goes.</summary>
public abstract class HtDevice
{
    public abstract HtFont LoadFont(string face, int size, bool bold, bool italic);

    public abstract HtImage LoadImage(string src);

    public abstract void FillRect(HtRect rect, HtColor color);
}

/// <summary>One face of a device, in one size and style.</summary>
public abstract class HtFont(string face, int size, bool bold, bool italic)
{
    public string Face { get; } = face;

    public int Size { get; } = size;

    public bool Bold { get; } = bold;

    public bool Italic { get; } = italic;

    /// <summary>The height of one line.</summary>
    public abstract int LineSpacing { get; }

    /// <summary>The advance of one space.</summary>
    public abstract int WhiteSize { get; }

    /// <summary>A font's name, like "default32b".</summary>
    public static string Key(string face, int size, bool bold, bool italic) =>
        string.Create(CultureInfo.InvariantCulture, $"{face}{size}{(bold ? "b" : "")}{(italic ? "i" : "")}");

    public abstract HtSize Measure(string text);

    public abstract void Draw(HtRect rect, HtColor color, string text);

    public abstract void BuildUI(HtRect rect, HtColor color, string text, string hyperlink);

    public override string ToString() => Key(Face, Size, Bold, Italic);
}

/// <summary>A picture of a device. Its size changes if it arrives late.</summary>
public abstract class HtImage
{
    public abstract int Width { get; }

    public abstract int Height { get; }

    public abstract void Draw(HtRect rect, HtColor color);

    public abstract void BuildUI(HtRect rect, HtColor color, string hyperlink);
}

/// <summary>Receives the renderer's messages. That of a leaked pooled object comes on the finalizer's thread.</summary>
public abstract class HtLogger
{
    public abstract void Log(HtLogLevel level, string message);
}
