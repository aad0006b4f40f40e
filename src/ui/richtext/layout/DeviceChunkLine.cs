namespace ZarnLibs.Html.Core;

/// <summary>One line of a layout. It owns its chunks.</summary>
internal sealed partial class DeviceChunkLine : PoolableObject
{
    // Any line of the pool may be the next long one, so each has room from the start.
    private const int UsualChunks = 32;

    /// <summary>It was closed because the next chunk did not fit.</summary>
    public bool IsFull { get; set; }

    public int IndentX { get; set; }

    public int Y { get; set => field = LayoutLimits.Extent(value); }

    /// <summary>The gap above it.</summary>
    public int Padding { get; set; }

    public int MaxWidth { get; set; }

    /// <summary>Of its chunks and the spaces between them, without the indent.</summary>
    public int Width { get; private set; }

    public int Height { get; set; }

    public TextAlign TAlign { get; private set; }

    public VertAlign VAlign { get; private set; }

    public List<DeviceChunk> Chunks { get; } = new(UsualChunks);

    public int AvailWidth => MaxWidth - NextX;

    public int Bottom => LayoutLimits.Extent(Y + Height);

    private int NextX => Chunks is [.., var last] ? last.Rect.Right + last.Font.WhiteSize : IndentX;

    /// <returns>False, with nothing changed, if it does not fit.</returns>
    public bool AddChunk(DeviceChunk chunk)
    {
        var fits = chunk.Rect.Width <= AvailWidth;
        if (fits)
        {
            Append(chunk);
        }

        return fits;
    }

    /// <summary>Except on the left, the indent shortens the line at its right end.</summary>
    public void HorzAlign(TextAlign align)
    {
        var canJustify = IsFull && Chunks.Count > 1 && MaxWidth > Width;
        TAlign = align == TextAlign.Justify && !canJustify ? TextAlign.Left : align;
        var spare = MaxWidth - Width - IndentX;
        var x = TAlign switch
        {
            TextAlign.Left => IndentX,
            TextAlign.Center => spare / 2,
            TextAlign.Right => spare,
            _ => 0,
        };
        for (var i = 0; i < Chunks.Count; i++)
        {
            var gaps = TAlign == TextAlign.Justify ? (int)((long)spare * i / (Chunks.Count - 1)) : 0;
            Chunks[i].Rect.X = x + gaps;
            x += Chunks[i].TotalWidth;
        }
    }

    public void VertAlign(VertAlign valign)
    {
        VAlign = valign;
        foreach (var chunk in Chunks)
        {
            chunk.Rect.Y = valign switch
            {
                Core.VertAlign.Top => Y,
                Core.VertAlign.Middle => Y + (Height / 2) - (chunk.Rect.Height / 2),
                _ => Y + Height - chunk.Rect.Height,
            };
        }
    }

    public void Align(TextAlign align, VertAlign valign)
    {
        HorzAlign(align);
        VertAlign(valign);
    }

    public override string ToString() => $"Chunks:{Chunks.Count}";

    protected internal override void OnAcquire()
    {
        (IndentX, Y, Padding, MaxWidth, Width, Height) = (0, 0, 0, 0, 0, 0);
        (IsFull, TAlign, VAlign) = (false, TextAlign.Left, Core.VertAlign.Top);
    }

    protected internal override void OnRelease()
    {
        foreach (var chunk in Chunks)
        {
            chunk.Dispose();
        }

        Chunks.Clear();
    }

    private void Append(DeviceChunk chunk)
    {
        (chunk.Rect.X, chunk.Rect.Y, chunk.ExtraSpace) = (NextX, Y, 0);
        if (Chunks is [.., var last])
        {
            last.ExtraSpace = last.Font.WhiteSize;
            Width += last.ExtraSpace;
        }

        Width += chunk.Rect.Width;
        Height = Math.Max(Height, chunk.Rect.Height);
        Chunks.Add(chunk);
    }
}
