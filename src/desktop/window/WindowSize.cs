using Nexo;
using SDL;
using static SDL.SDL3;

namespace ZarnShooter.Desktop;

/// <summary>Opens the window as large as the player left it, as far as the display allows.</summary>
internal static unsafe class WindowSize
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 800;

    private const int LeastWidth = 960;
    private const int LeastHeight = 600;
    private const string WidthKey = "WindowWidth";
    private const string HeightKey = "WindowHeight";

    private const SDL_WindowFlags NotThePlayersSize =
        SDL_WindowFlags.SDL_WINDOW_FULLSCREEN | SDL_WindowFlags.SDL_WINDOW_MAXIMIZED;

    public static void Restore(GameWindow window)
    {
        // Above 1 where the window system counts in pixels and leaves it to us to be larger on a dense display.
        var display = SDL_GetDisplayForWindow(window.Handle);
        var scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        var width = PreferenceStore.GetInt(WidthKey, (int)(DefaultWidth * scale));
        var height = PreferenceStore.GetInt(HeightKey, (int)(DefaultHeight * scale));

        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room))
        {
            (width, height) = (Math.Min(width, room.w), Math.Min(height, room.h));
        }

        SDL_SetWindowMinimumSize(window.Handle, LeastWidth, LeastHeight);
        SDL_SetWindowSize(window.Handle, Math.Max(width, LeastWidth), Math.Max(height, LeastHeight));
        var centre = (int)(SDL_WINDOWPOS_CENTERED_MASK | (uint)display);
        SDL_SetWindowPosition(window.Handle, centre, centre);
    }

    public static void Remember(GameWindow window)
    {
        int width, height;
        if ((SDL_GetWindowFlags(window.Handle) & NotThePlayersSize) == 0
            && SDL_GetWindowSize(window.Handle, &width, &height))
        {
            PreferenceStore.SetInt(WidthKey, width);
            PreferenceStore.SetInt(HeightKey, height);
        }
    }
}
