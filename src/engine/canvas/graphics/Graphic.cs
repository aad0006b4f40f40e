namespace Nexo.UI;

/// <summary>Something that a canvas draws.</summary>
public abstract class Graphic(bool blocksPointer) : CanvasElement
{
    [Saved] public Color Color { get; set => Repaint(ref field, value); } = Color.White;

    /// <summary>Whether the pointer stops at its rectangle, however clear it is. Pictures do, text does not.</summary>
    [Saved] public bool BlocksPointer { get; set; } = blocksPointer;

    /// <summary>A control's state, kept apart from <see cref="Color"/> so that tweens and bindings own that.</summary>
    internal Color Tint { get; set => Repaint(ref field, value); } = Color.White;

    /// <summary>False if it may draw outside its rectangle, and so cannot be skipped when that is hidden.</summary>
    protected internal virtual bool StaysInside => true;

    /// <summary>Draws it in its own units. Called only when something on the canvas has changed.</summary>
    protected internal abstract void Paint(Painter painter);

    protected internal override bool Catches(Vector2 point) => BlocksPointer && Rect.Contains(point);
}
