/*
 * Keeps in memory what a real window would pass to the system, so that a test can set the size and
 * read back the cursor, text entry, clipboard and links.
 */
namespace Nexo;

/// <summary>A window that nobody sees, for tests and tools.</summary>
public sealed class HeadlessWindow : IWindow
{
    public int Width { get; set; } = 1280;

    public int Height { get; set; } = 800;

    public string ClipboardText { get; set; } = "";

    public bool IsCursorLocked { get; private set; }

    public bool IsCursorVisible { get; private set; } = true;

    public bool IsTextEntryOn { get; private set; }

    public List<Uri> OpenedLinks { get; } = [];

    public void SetCursor(bool locked, bool visible) => (IsCursorLocked, IsCursorVisible) = (locked, visible);

    public void SetTextEntry(bool on) => IsTextEntryOn = on;

    public bool OpenLink(Uri link)
    {
        OpenedLinks.Add(link);
        // Reports success although no browser starts; the link is only recorded.
        return true;
    }
}
