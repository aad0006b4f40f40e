/*
 * Adds pictures and nested blocks to the lines, each as one chunk that is sized first and then
 * placed by AddWithWrap. A block is laid out by a compiler of its own, which reads on in the same
 * chunk collection, so this layout continues where the block ended.
 */
namespace ZarnLibs.Html.Core;

// Pictures and blocks.
internal sealed partial class DeviceChunkCollection
{
    private int blockDepth;

    // Open blocks that lie too deep for a layout of their own. Their content is ordinary text of this one.
    private int flattenedBlocks;

    private void AddImage(HtmlChunkTag tag)
    {
        var (width, height) = ImageAttributes.Size(tag);
        var limit = width < 0 ? viewportWidth : Math.Min(viewportWidth, width);
        var image = HtEngine.Device.LoadImage(ImageAttributes.Source(tag, limit));
        var chunk = OP<DeviceChunkDrawImage>.Acquire();
        (chunk.DefineWidth, chunk.DefineHeight, chunk.Image, chunk.Font) = (width, height, image, font);
        // A negative width or height means the tag gave none, and the picture's own is used.
        chunk.Resize(width < 0 ? image.Width : width, height < 0 ? image.Height : height);
        if (AddWithWrap(chunk, "Could not fit image into line. Image is too big: {0}"))
        {
            AddLink(chunk);
        }
    }

    private void AddBlock(HtmlChunkTag tag, HtmlChunkCollection chunks)
    {
        ReadAlignments(tag);
        if (blockDepth == LayoutLimits.MaxDepth)
        {
            flattenedBlocks++;
            return;
        }

        // A missing or zero width takes what is left of the line less one space, so 300 left and a
        // space of 8 give 292; with no line yet, it takes the whole viewport.
        var width = tag.GetNumber("width") is { } given and not 0
            ? given
            : (CurrentLine?.AvailWidth - font.WhiteSize) ?? viewportWidth;
        if (width < 1)
        {
            HtEngine.Log(HtLogLevel.Warning, "div width is not given");
            return;
        }

        var block = OP<DeviceChunkDrawCompiled>.Acquire();
        block.Font = font;
        block.compiled.Compile(chunks, width, align, valign, blockDepth + 1);
        block.Resize(block.compiled.CompiledWidth, block.compiled.CompiledHeight);
        AddWithWrap(block, "Could not fit div into line. Word is too big: {0}");
    }
}
