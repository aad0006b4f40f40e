/*
 * Lays a line out again when its chunks may have new sizes. RecalcSize goes from top to bottom,
 * since each line takes its Y from the last one in the new list. A line that still fits adds
 * itself; otherwise SplitLine hands its chunks to new lines.
 */
namespace ZarnLibs.Html.Core;

internal sealed partial class DeviceChunkLine
{
    /// <summary>Measures its chunks again and adds itself, or the lines it breaks into, below the others.</summary>
    public void Reflow(List<DeviceChunkLine> lines)
    {
        Y = lines is [.., var above] ? above.Bottom + Padding : 0;
        var room = Math.Max(0, MaxWidth - IndentX);
        // A long sum cannot overflow here, and starting from Height keeps an empty line as tall as
        // "br" made it.
        var (width, height) = (0L, Height);
        foreach (var chunk in Chunks)
        {
            chunk.MeasureSize();
            if (chunk.Rect.Width > room)
            {
                // In a room of 100, a chunk of 400 by 200 becomes 100 by 50.
                chunk.Resize(room, LayoutLimits.Scaled(chunk.Rect.Height, room, chunk.Rect.Width));
            }

            width += chunk.TotalWidth;
            height = Math.Max(height, chunk.Rect.Height);
        }

        if (width > room)
        {
            SplitLine(lines);
            return;
        }

        (Width, Height) = ((int)width, height);
        Align(TAlign, VAlign);
        lines.Add(this);
    }

    // Every new line takes at least one chunk, so one pass is always enough.
    private void SplitLine(List<DeviceChunkLine> lines)
    {
        var part = AddPart(lines, Y);
        part.Padding = Padding;
        foreach (var chunk in Chunks)
        {
            if (part.Chunks.Count > 0 && chunk.Rect.Width > part.AvailWidth)
            {
                part.IsFull = true;
                part.Align(TAlign, VAlign);
                part = AddPart(lines, part.Bottom);
            }

            part.Append(chunk);
        }

        part.Align(TAlign, VAlign);
        // The parts own the chunks now, and Dispose would release any still listed here.
        Chunks.Clear();
        Dispose();
    }

    private DeviceChunkLine AddPart(List<DeviceChunkLine> lines, int y)
    {
        var part = OP<DeviceChunkLine>.Acquire();
        (part.MaxWidth, part.IndentX, part.Y) = (MaxWidth, IndentX, y);
        lines.Add(part);
        return part;
    }
}
