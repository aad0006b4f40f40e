namespace ZarnShooter.Tools;

/// <summary>
/// Packs rectangles into an area. Each goes into the corner of the oldest free rectangle that holds it, and what is
/// left of that is never joined to a neighbour again: so hand them over from tall to low.
/// </summary>
public sealed class UVLayout
{
    private readonly List<UVRegion> regions = [];

    public UVLayout(int groupID, int layoutID, int w, int h)
    {
        (Width, Height, LayoutID) = (w, h, layoutID);
        regions.Add(new UVRegion(0, 0, w, h, groupID, this));
    }

    public int Width { get; }

    public int Height { get; }

    public int LayoutID { get; }

    internal IReadOnlyList<UVRegion> FreeRegions => regions;

    public Vector2 GetRegionUVMin(UVRegion region) => region.GetUVMin();

    public Vector2 GetRegionUVMax(UVRegion region) => region.GetUVMax();

    /// <summary>Places a rectangle; null when it fits nowhere.</summary>
    public UVRegion? AddRegion(int w, int h) => Place(w, h, free => free.Divide(w, h));

    /// <summary>Like <see cref="AddRegion"/>, but nothing will be placed beside it.</summary>
    public UVRegion? AddRegionRow(int w, int h) => Place(w, h, free => free.DivideRow(w, h));

    /// <summary>Like <see cref="AddRegion"/>, but nothing will be placed above it.</summary>
    public UVRegion? AddRegionCol(int w, int h) => Place(w, h, free => free.DivideCol(w, h));

    private UVRegion? Place(int w, int h, Func<UVRegion, UVRegion[]?> cut)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(w);
        ArgumentOutOfRangeException.ThrowIfNegative(h);
        var index = regions.FindIndex(free => free.Holds(w, h));
        if (index < 0)
        {
            return null;
        }

        var pieces = cut(regions[index])!;
        regions.RemoveAt(index);
        regions.AddRange(pieces[1..].Where(piece => piece is { W: > 0, H: > 0 }));
        return pieces[0];
    }
}

/// <summary>
/// A rectangle of a layout, free or taken. A cut gives the rectangle that was asked for and then what stays free, or
/// null when this one is too small.
/// </summary>
public sealed record UVRegion(int X, int Y, int W, int H, int GroupID, UVLayout Layout)
{
    private Vector2 LayoutSize => new(Layout.Width, Layout.Height);

    public Vector2 GetUVMin() => new Vector2(X, Y) / LayoutSize;

    public Vector2 GetUVMax() => new Vector2(X + W, Y + H) / LayoutSize;

    public UVRegion[]? Divide(int w, int h) => Cut(w, h, RightOf(w) with { H = h }, Above(h));

    public UVRegion[]? DivideRow(int w, int h) => Cut(w, h, Above(h));

    public UVRegion[]? DivideCol(int w, int h) => Cut(w, h, RightOf(w));

    internal bool Holds(int w, int h) => W >= w && H >= h;

    private UVRegion RightOf(int w) => this with { X = X + w, W = W - w };

    private UVRegion Above(int h) => this with { Y = Y + h, H = H - h };

    private UVRegion[]? Cut(int w, int h, params UVRegion[] rest) =>
        Holds(w, h) ? [this with { W = w, H = h }, .. rest] : null;
}
