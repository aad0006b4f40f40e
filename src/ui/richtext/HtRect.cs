using static System.FormattableString;

namespace ZarnLibs.Html;

/// <summary>A rectangle in whole pixels. Y grows downward, as everywhere in rich text.</summary>
public record struct HtRect(int X, int Y, int Width, int Height)
{
    public readonly int Left => X;

    public readonly int Right => X + Width;

    public readonly int Top => Y;

    public readonly int Bottom => Y + Height;

    public readonly HtRect Offset(int dx, int dy) => new(X + dx, Y + dy, Width, Height);

    public override readonly string ToString() => Invariant($"(X:{X} Y:{Y} Width:{Width} Height:{Height})");
}

/// <summary>A size in whole pixels.</summary>
public readonly record struct HtSize(int Width, int Height)
{
    public override string ToString() => Invariant($"(Width:{Width} Height:{Height})");
}

/// <summary>A point in whole pixels.</summary>
public readonly record struct HtPoint(int X, int Y)
{
    public override string ToString() => Invariant($"(X:{X} Y:{Y})");
}
