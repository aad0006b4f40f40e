namespace Nexo.UI;

/// <summary>Fades its object and everything below it together.</summary>
public sealed class OpacityGroup : CanvasElement
{
    [Saved] public float Opacity { get; set => Repaint(ref field, Math.Clamp(value, 0, 1)); } = 1;

    /// <summary>False lets the pointer through the whole group.</summary>
    [Saved] public bool BlocksPointer { get; set => Repaint(ref field, value); } = true;

    internal override void Affect(ref Surroundings surroundings)
    {
        surroundings.Opacity *= Opacity;
        surroundings.TakesPointer &= BlocksPointer;
    }
}
