namespace Nexo.UI;

/// <summary>Tells its listeners when it is pressed and let go with the pointer still on it.</summary>
public sealed class PushButton : Control
{
    /// <summary>The listeners added in play. A copy of the button starts without any.</summary>
    public event Action? Clicked;

    /// <summary>Content's listeners, which hear a click first.</summary>
    [Saved] public SavedCall[] Calls { get; set; } = [];

    [Saved] public bool CallsEnabled { get; set; } = true;

    /// <summary>Tells the listeners as a click would, whatever state the button is in.</summary>
    public void Click()
    {
        SavedCall.InvokeAll(CallsEnabled ? Calls : []);
        Clicked?.Invoke();
    }

    /// <summary>Forgets the listeners of <see cref="Clicked"/>.</summary>
    public void ClearListeners() => Clicked = null;

    protected override void Operate(PointerEvent pointer)
    {
        if (pointer.Kind == PointerEventKind.Click)
        {
            Click();
        }
    }
}
