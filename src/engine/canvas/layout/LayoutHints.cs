namespace Nexo.UI;

/// <summary>Sizes its rectangle, about the pivot, to the text or the layout group on the same object.</summary>
public sealed class SizeFitter : CanvasElement
{
    [Saved] public bool Width { get; set => Rearrange(ref field, value); }

    [Saved] public bool Height { get; set => Rearrange(ref field, value); }

    /// <summary>The size that it keeps around smaller content, which a group can then align in it.</summary>
    [Saved] public Vector2 Minimum { get; set => Rearrange(ref field, value); }
}

/// <summary>Tells the parent's layout group how to treat this child.</summary>
public sealed class LayoutItem : CanvasElement
{
    /// <summary>The group leaves it to its own anchors.</summary>
    [Saved] public bool Ignore { get; set => Rearrange(ref field, value); }

    /// <summary>Above 0, it takes this share of what the other children leave of a row or a column.</summary>
    [Saved] public float Grow { get; set => Rearrange(ref field, value); }
}
