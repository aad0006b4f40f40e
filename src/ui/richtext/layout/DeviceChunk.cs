namespace ZarnLibs.Html.Core;

/// <summary>Something that has its place on a line: a word, a picture or a block.</summary>
internal abstract class DeviceChunk : PoolableObject
{
    /// <summary>From the compiled block's top left.</summary>
    public HtRect Rect;

    /// <summary>The font that was current when it was made, which gives the space after it.</summary>
    public HtFont Font { get; set; } = null!;

    /// <summary>The space that follows it; 0 at the end of a line.</summary>
    public int ExtraSpace { get; set; }

    public string Hyperlink { get; set; } = "";

    public int TotalWidth => Rect.Width + ExtraSpace;

    public int TotalHeight => Rect.Height;

    public bool Contains(int x, int y) => x >= Rect.X && x < Rect.X + TotalWidth && y >= Rect.Y && y < Rect.Bottom;

    public abstract void Draw(float deltaTime);

    public abstract void BuildUI(DeviceChunkLine line);

    public abstract void MeasureSize();

    public virtual void Offset(int dx, int dy) => Rect = Rect.Offset(dx, dy);

    public void Resize(int width, int height) =>
        (Rect.Width, Rect.Height) = (LayoutLimits.Extent(width), LayoutLimits.Extent(height));

    // A pooled chunk must not keep a closed screen's device alive.
    protected internal override void OnRelease() => (Font, Hyperlink) = (null!, "");
}
