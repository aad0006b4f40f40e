using ZarnLibs.Html.Core;

namespace ZarnLibs.Html;

/// <summary>
/// Lays markup out for a width, then draws it or builds it as UI objects. Take one from
/// <see cref="HtEngine.GetCompiler"/>, compile with it any number of times, and dispose of it.
/// </summary>
public sealed class HtCompiler : PoolableObject
{
    private readonly Reader reader = new();
    private DeviceChunkCollection? d;

    public int CompiledWidth { get; private set; }

    public int CompiledHeight { get; private set; }

    internal DeviceChunkCollection Layout => d ?? throw new ObjectDisposedException(nameof(HtCompiler));

    /// <param name="text">Missing text is empty text.</param>
    public void Compile(string? text, int width)
    {
        reader.SetSource(text);
        using var chunks = OP<HtmlChunkCollection>.Acquire();
        chunks.Read(reader);
        Compile(chunks, width, TextAlign.Left, VertAlign.Bottom);
    }

    /// <summary>Measures everything again, for pictures that have arrived, and returns the new height.</summary>
    public int RecalcSize()
    {
        Layout.RecalcSize();
        UpdateHeight();
        return CompiledHeight;
    }

    public void Draw(float deltaTime)
    {
        foreach (var line in Layout.Lines)
        {
            foreach (var chunk in line.Chunks)
            {
                chunk.Draw(deltaTime);
            }
        }

        HtEngine.NeedRepaint = false;
    }

    /// <summary>Has the device make an object for each word and picture.</summary>
    public void BuildUI()
    {
        if (HtEngine.NeedRebuildUI || HtEngine.NeedRepaint)
        {
            RecalcSize();
        }

        Layout.BuildUI();
        (HtEngine.NeedRebuildUI, HtEngine.NeedRepaint) = (false, false);
    }

    /// <summary>The link under a point, or null.</summary>
    public string? GetLink(int x, int y)
    {
        foreach (var (chunk, link) in Layout.Links)
        {
            if (chunk.Contains(x, y))
            {
                return link;
            }
        }

        return null;
    }

    public void Offset(int dx, int dy)
    {
        foreach (var line in Layout.Lines)
        {
            foreach (var chunk in line.Chunks)
            {
                chunk.Offset(dx, dy);
            }
        }
    }

    /// <summary>Takes chunks until they end or a "div" closes.</summary>
    /// <param name="depth">How many blocks this layout lies in.</param>
    internal void Compile(HtmlChunkCollection chunks, int width, TextAlign align, VertAlign valign, int depth = 0)
    {
        Layout.Clear();
        CompiledWidth = width;
        Layout.Parse(chunks, LayoutLimits.Extent(width), align, valign, depth);
        UpdateHeight();
    }

    protected internal override void OnAcquire() => d = OP<DeviceChunkCollection>.Acquire();

    protected internal override void OnRelease()
    {
        d?.Dispose();
        reader.SetSource(null);
        (d, CompiledWidth, CompiledHeight) = (null, 0, 0);
    }

    private void UpdateHeight() => CompiledHeight = Layout.Lines is [.., var last] ? last.Bottom : 0;
}
