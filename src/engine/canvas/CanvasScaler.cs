namespace Nexo.UI;

public enum ScaleMode
{
    /// <summary>The whole design always fits; a window of another shape adds room.</summary>
    Fit,

    /// <summary>Follows the width, the height or a blend of both; see <see cref="CanvasScaler.Match"/>.</summary>
    Match,

    /// <summary>A unit is a pixel.</summary>
    Pixels,
}

/// <summary>How many pixels a canvas's unit takes.</summary>
public readonly record struct CanvasScaler()
{
    public Vector2 DesignSize { get; init; } = new(1280, 800);

    public ScaleMode Mode { get; init; }

    /// <summary>0 keeps the design's width, 1 its height.</summary>
    public float Match { get; init; }

    public float ScaleFor(Vector2 pixels)
    {
        var ratio = pixels / Vector2.Max(DesignSize, Vector2.One);
        return Mode switch
        {
            ScaleMode.Fit => Math.Min(ratio.X, ratio.Y),
            ScaleMode.Match => MathF.Pow(ratio.X, 1 - Match) * MathF.Pow(ratio.Y, Match),
            _ => 1,
        };
    }
}
