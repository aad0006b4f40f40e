namespace Nexo;

/// <summary>A window that nobody sees, for tests and tools.</summary>
public sealed class HeadlessWindow : IWindow
{
    public int Width { get; set; } = 1280;

    public int Height { get; set; } = 800;
}
