using Nexo.Rendering;

namespace Nexo.UI;

/// <summary>A texture as it is, like a picture that was downloaded.</summary>
public sealed class RawImage() : Graphic(blocksPointer: true)
{
    [Saved] public Texture? Texture { get; set => Repaint(ref field, value); }

    /// <summary>The part that is shown, in fractions from the texture's top left.</summary>
    [Saved] public Rect Uv { get; set => Repaint(ref field, value); } = Nexo.Rect.Unit;

    protected internal override void Paint(Painter painter) => painter.Picture(Texture, Rect.Area, Uv, painter.Color);
}
