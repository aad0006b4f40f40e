using Nexo;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace ZarnShooter.Desktop;

/// <summary>The native window with its OpenGL 3.3 context. It stays hidden until <see cref="Show"/>.</summary>
internal sealed unsafe class GameWindow : IWindow, IDisposable
{
    public const string Title = "Zarn Shooter";

    private const SDL_WindowFlags Flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
        | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private readonly SDL_GLContextState* context;

    /// <exception cref="LaunchException">There is no display, or it has no OpenGL 3.3.</exception>
    public GameWindow()
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_APP_NAME, Title);

        // Without a display SDL falls back to drivers that show nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
        {
            throw CannotOpen("there is no display");
        }

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        Handle = SDL_CreateWindow(Title, WindowSize.DefaultWidth, WindowSize.DefaultHeight, Flags);
        context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (context is null)
        {
            throw CannotOpen($"the display has no OpenGL 3.3 ({SDL_GetError()})");
        }

        // Against tearing, where the driver can. The pace is the frame pacer's either way.
        SDL_GL_SetSwapInterval(1);
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        Measure();
    }

    public SDL_Window* Handle { get; }

    public GL Gl { get; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public bool IsMinimized => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    public string ClipboardText
    {
        get => SDL_GetClipboardText() ?? "";
        set => Check(SDL_SetClipboardText(value), "copy to the clipboard");
    }

    public void Show(bool fullscreen)
    {
        SDL_SetWindowFullscreen(Handle, fullscreen);
        SDL_ShowWindow(Handle);
        SDL_SyncWindow(Handle);
        Measure();
    }

    /// <summary>Takes the drawable size anew. It stands still between calls, so a frame sees one size.</summary>
    public void Measure()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        (Width, Height) = (Math.Max(1, width), Math.Max(1, height));
    }

    /// <summary>From the window system's units, top down, to the game's pixels, bottom up.</summary>
    public Vector2 ToPixels(float x, float y)
    {
        var density = SDL_GetWindowPixelDensity(Handle);
        return new Vector2(x * density, Height - y * density);
    }

    public void Present() => SDL_GL_SwapWindow(Handle);

    public void SetCursor(bool locked, bool visible)
    {
        // A pointer outside the window is not caught, and the first shot would be a click on the desktop.
        if (locked && SDL_GetMouseFocus() != Handle)
        {
            var centre = new Vector2(Width, Height) / (2 * SDL_GetWindowPixelDensity(Handle));
            SDL_WarpMouseInWindow(Handle, centre.X, centre.Y);
        }

        Check(SDL_SetWindowRelativeMouseMode(Handle, locked), "lock or free the cursor");
        Check(visible ? SDL_ShowCursor() : SDL_HideCursor(), "show or hide the cursor");
    }

    public void SetTextEntry(bool on) =>
        Check(on ? SDL_StartTextInput(Handle) : SDL_StopTextInput(Handle), "switch text entry");

    public bool OpenLink(Uri link) => Check(SDL_OpenURL(link.AbsoluteUri), "open a link");

    public void Dispose()
    {
        Gl.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static bool Check(bool succeeded, string attempt)
    {
        if (!succeeded)
        {
            DebugLog.Warning($"Could not {attempt}: {SDL_GetError()}");
        }

        return succeeded;
    }

    private static LaunchException CannotOpen(string reason) => new(
        ExitCode.CannotRun,
        $"{Title} cannot open its window: {reason}. To run it on a virtual display: xvfb-run -a ./play.sh");
}
