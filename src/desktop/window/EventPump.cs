/*
 * Drains SDL's event queue and turns each event into a call on the engine, its input feed or the
 * window. Pump shows every event to MissedRelease first, then Handle sorts it by type and passes
 * what it does not match to Gamepads, which writes to the same feed. Once the queue is empty, and
 * only with the focus, MissedRelease may correct the left button.
 */
using Nexo;
using SDL;
using static SDL.SDL3;
using static SDL.SDL_EventType;

namespace ZarnShooter.Desktop;

/// <summary>Hands the window system's events to the engine.</summary>
internal sealed class EventPump(GameWindow window, Engine engine)
{
    private readonly InputFeed feed = engine.InputFeed;
    private readonly Gamepads gamepads = new(engine.InputFeed);
    private readonly MissedRelease missedRelease = new(window, engine.InputFeed);

    public unsafe void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            missedRelease.Notice(next);
            Handle(next);
        }

        // This comes after the queue is drained, so that a real left-button event in the same
        // batch has already cleared the suspicion.
        if (engine.HasFocus)
        {
            missedRelease.MakeUp();
        }
    }

    private void Handle(SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                engine.QuitRequested = true;
                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                // The window's size changes only when measured, and ToPixels needs the new Height
                // for the pointer events that follow in the queue.
                window.Measure();
                DebugLog.Info($"The window is {window.Width}x{window.Height}.");
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                engine.SetFocused(next.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                DebugLog.Info(engine.IsPaused ? "Paused: the window lost the focus." : "The window has the focus.");
                break;

            // Scancodes are USB usage codes too.
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when Enum.IsDefined((Key)next.key.scancode):
                // A scancode with no Key of its own fails the guard and reaches the default case,
                // where Gamepads ignores it.
                feed.SetButton((Key)next.key.scancode, next.key.down);
                break;
            case SDL_EVENT_TEXT_INPUT:
                feed.Type(next.text.GetText() ?? "");
                break;
            case SDL_EVENT_MOUSE_MOTION:
                feed.SetPointer(window.ToPixels(next.motion.x, next.motion.y));
                if (engine.HasFocus)
                {
                    // SDL's y grows downwards and the game's upwards, so a motion of (3, -2) is
                    // fed as (3, 2). Without the focus only the pointer's position is kept up.
                    feed.MoveMouse(new Vector2(next.motion.xrel, -next.motion.yrel));
                }

                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP
                when ButtonOf(next.button.Button) is { } button:
                feed.SetPointer(window.ToPixels(next.button.x, next.button.y));
                // The pointer is set first, so that the press counts where the click was made.
                // Buttons that ButtonOf maps to null never get here.
                feed.SetButton(button, next.button.down);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                feed.TurnWheel(new Vector2(next.wheel.x, next.wheel.y));
                break;
            default:
                gamepads.Handle(next);
                break;
        }
    }

    private static MouseButton? ButtonOf(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => MouseButton.Primary,
        SDLButton.SDL_BUTTON_RIGHT => MouseButton.Secondary,
        SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
        _ => null,
    };
}
