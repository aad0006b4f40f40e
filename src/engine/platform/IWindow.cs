namespace Nexo;

/// <summary>The surface that the game is shown on.</summary>
public interface IWindow
{
    /// <summary>The drawable width in pixels, at least 1.</summary>
    int Width { get; }

    /// <summary>The drawable height in pixels, at least 1.</summary>
    int Height { get; }
}
