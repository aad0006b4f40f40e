namespace Nexo;

/// <summary>The machine's clipboard.</summary>
public static class Clipboard
{
    /// <summary>Empty if the clipboard holds no text.</summary>
    public static string Text
    {
        get => Engine.Current.Host.Window.ClipboardText;
        set => Engine.Current.Host.Window.ClipboardText = value;
    }
}
