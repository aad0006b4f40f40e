namespace Nexo;

/// <summary>
/// What the game wants of the mouse cursor. While the window is out of focus the cursor is free and visible whatever
/// is set here.
/// </summary>
public static class Cursor
{
    private static readonly GameStatic<bool> isLocked = new();
    private static readonly GameStatic<bool> isHidden = new();

    /// <summary>A locked cursor stays in the window, while the mouse's motion goes on being reported.</summary>
    public static bool IsLocked
    {
        get => isLocked.Value;
        set
        {
            isLocked.Value = value;
            Apply();
        }
    }

    public static bool IsVisible
    {
        get => !isHidden.Value;
        set
        {
            isHidden.Value = !value;
            Apply();
        }
    }

    internal static void Apply()
    {
        var engine = Engine.Current;
        engine.Host.Window.SetCursor(locked: IsLocked && engine.HasFocus, visible: IsVisible || !engine.HasFocus);
    }
}
