namespace Nexo;

/// <summary>The surface that the game is shown on.</summary>
public interface IWindow
{
    /// <summary>The drawable width in pixels, at least 1.</summary>
    int Width { get; }

    /// <summary>The drawable height in pixels, at least 1.</summary>
    int Height { get; }

    /// <inheritdoc cref="Clipboard.Text"/>
    string ClipboardText { get; set; }

    /// <summary>Game code goes through <see cref="Cursor"/>.</summary>
    void SetCursor(bool locked, bool visible);

    /// <summary>Game code goes through <see cref="Input.IsTyping"/>.</summary>
    void SetTextEntry(bool on);

    /// <summary>Game code goes through <see cref="Links.Open"/>.</summary>
    bool OpenLink(Uri link);
}
