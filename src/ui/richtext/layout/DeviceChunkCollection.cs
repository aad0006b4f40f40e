/*
 * Carries a layout from pool to screen and back: Parse fills it, RecalcSize places the lines anew
 * after sizes change, BuildUI passes each chunk its line, and Clear gives the lines back.
 */
namespace ZarnLibs.Html.Core;

/// <summary>A layout: its lines, which it owns, and its links. The other files hold what makes them.</summary>
internal sealed partial class DeviceChunkCollection : PoolableObject
{
    private List<DeviceChunkLine> reflowed = [];

    public List<DeviceChunkLine> Lines { get; private set; } = [];

    /// <summary>In document order.</summary>
    public List<(DeviceChunk Chunk, string Link)> Links { get; } = [];

    public void Clear()
    {
        foreach (var line in Lines)
        {
            line.Dispose();
        }

        Lines.Clear();
        // Links hold chunks that the lines have just returned to the pool.
        Links.Clear();
        fonts.Clear();
        colors.Clear();
        liNumber.Clear();
        (font, defaultFont, lastText, link) = (null!, null!, null, null);
    }

    public void RecalcSize()
    {
        foreach (var line in Lines)
        {
            line.Reflow(reflowed);
        }

        (Lines, reflowed) = (reflowed, Lines);
        // Nothing is disposed here: each line has either moved to the new list or, when split,
        // disposed itself.
        reflowed.Clear();
    }

    public void BuildUI()
    {
        foreach (var line in Lines)
        {
            foreach (var chunk in line.Chunks)
            {
                chunk.BuildUI(line);
            }
        }
    }

    protected internal override void OnRelease() => Clear();
}
