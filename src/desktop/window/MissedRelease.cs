using Nexo;
using SDL;
using static SDL.SDL3;
using static SDL.SDL_EventType;

namespace ZarnShooter.Desktop;

/// <summary>
/// A window that is minimised mid-shot never hears the button come up. SDL then takes it to be down still, and drops
/// its next press. Until SDL reports the button again, this reads it from the desktop.
/// </summary>
internal sealed unsafe class MissedRelease(GameWindow window, InputFeed feed)
{
    private bool isSuspected;
    private bool isCertain;

    public void Notice(SDL_Event next)
    {
        if (next.Type == SDL_EVENT_WINDOW_FOCUS_LOST)
        {
            isSuspected = true;
        }
        else if (next.Type is SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP
            && next.button.Button == SDLButton.SDL_BUTTON_LEFT)
        {
            (isSuspected, isCertain) = (false, false);
        }
    }

    /// <summary>Once a frame, while the window has the focus.</summary>
    public void MakeUp()
    {
        if (!isSuspected || !IsDown(SDL_GetMouseState(null, null)))
        {
            return;
        }

        var isReallyDown = IsDown(SDL_GetGlobalMouseState(null, null));
        isCertain |= !isReallyDown;
        if (isCertain)
        {
            feed.SetButton(MouseButton.Primary, isReallyDown && SDL_GetMouseFocus() == window.Handle);
        }
    }

    private static bool IsDown(SDL_MouseButtonFlags buttons) => (buttons & SDL_MouseButtonFlags.SDL_BUTTON_LMASK) != 0;
}
