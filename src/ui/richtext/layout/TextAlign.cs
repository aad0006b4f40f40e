/*
 * Names the alignments, decorations and effects that tags can set; only decorations combine, as
 * flags.
 */
namespace ZarnLibs.Html.Core;

internal enum TextAlign
{
    Left,
    Right,
    Center,
    Justify,
}

internal enum VertAlign
{
    Top,
    Middle,
    Bottom,
}

[Flags]
internal enum DrawTextDeco
{
    None = 0,
    Underline = 1,
    Strike = 2,
}

internal enum DrawTextEffect
{
    None,
    Shadow,
    Outline,
}
