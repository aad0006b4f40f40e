/*
 * Turns SDL's gamepad events into named buttons and axes on the input feed. The constructor starts
 * SDL's gamepad subsystem, and Handle then opens, closes and reads the pads as their events come
 * in from the event pump. No pad's identity is passed on, so input from several pads lands on the
 * same buttons and axes.
 */
using Nexo;
using SDL;
using static SDL.SDL3;
using static SDL.SDL_EventType;
using static SDL.SDL_GamepadAxis;
using static SDL.SDL_GamepadButton;

namespace ZarnShooter.Desktop;

/// <summary>Opens gamepads as they are plugged in. There is one player, so all of them act as one.</summary>
internal sealed unsafe class Gamepads
{
    private readonly InputFeed feed;

    public Gamepads(InputFeed feed)
    {
        this.feed = feed;
        // A failure is only logged: the game runs on without gamepad input.
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD))
        {
            DebugLog.Warning($"Gamepads are not available: {SDL_GetError()}");
        }
    }

    public void Handle(SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EVENT_GAMEPAD_ADDED:
                // SDL reports buttons and axes only for a pad that has been opened. The handle is
                // not kept, because removal looks it up again by the same instance id.
                var gamepad = SDL_OpenGamepad(next.gdevice.which);
                DebugLog.Info(gamepad is null
                    ? $"A gamepad could not be opened: {SDL_GetError()}"
                    : $"Gamepad plugged in: {SDL_GetGamepadName(gamepad)}");
                break;
            case SDL_EVENT_GAMEPAD_REMOVED:
                SDL_CloseGamepad(SDL_GetGamepadFromID(next.gdevice.which));
                // The feed cannot tell pads apart, so this call is the same whichever pad was
                // pulled out, even if another is still plugged in.
                feed.ReleaseGamepad();
                DebugLog.Info("Gamepad unplugged.");
                break;
            case SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EVENT_GAMEPAD_BUTTON_UP
                when ButtonOf(next.gbutton.Button) is { } button:
                feed.SetButton(button, next.gbutton.down);
                break;
            case SDL_EVENT_GAMEPAD_AXIS_MOTION when AxisOf(next.gaxis.Axis) is { } axis:
                // A short runs from -32768 to 32767, so full right gives exactly 1 and full left
                // about -1.00003, just past -1. Triggers start at 0 and give 0 to 1.
                var value = next.gaxis.value / (float)short.MaxValue;
                // SDL counts a stick pushed up as negative. The sign is turned for the two Y axes
                // so that up is positive: a raw -16384 becomes about 0.5.
                feed.SetAxis(axis, axis is GamepadAxis.LeftY or GamepadAxis.RightY ? -value : value);
                break;
        }
    }

    /// <summary>
    /// Null makes the guard in Handle fail, and with no default case there the event is dropped.
    /// </summary>
    private static GamepadAxis? AxisOf(SDL_GamepadAxis axis) => axis switch
    {
        SDL_GAMEPAD_AXIS_LEFTX => GamepadAxis.LeftX,
        SDL_GAMEPAD_AXIS_LEFTY => GamepadAxis.LeftY,
        SDL_GAMEPAD_AXIS_RIGHTX => GamepadAxis.RightX,
        SDL_GAMEPAD_AXIS_RIGHTY => GamepadAxis.RightY,
        SDL_GAMEPAD_AXIS_LEFT_TRIGGER => GamepadAxis.LeftTrigger,
        SDL_GAMEPAD_AXIS_RIGHT_TRIGGER => GamepadAxis.RightTrigger,
        _ => null,
    };

    /// <summary>
    /// The face buttons go by where they sit on the pad, not by the letter printed on them. Buttons
    /// not listed, such as the guide button, give null and are ignored.
    /// </summary>
    private static GamepadButton? ButtonOf(SDL_GamepadButton button) => button switch
    {
        SDL_GAMEPAD_BUTTON_SOUTH => GamepadButton.South,
        SDL_GAMEPAD_BUTTON_EAST => GamepadButton.East,
        SDL_GAMEPAD_BUTTON_WEST => GamepadButton.West,
        SDL_GAMEPAD_BUTTON_NORTH => GamepadButton.North,
        SDL_GAMEPAD_BUTTON_LEFT_SHOULDER => GamepadButton.LeftShoulder,
        SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER => GamepadButton.RightShoulder,
        SDL_GAMEPAD_BUTTON_BACK => GamepadButton.Back,
        SDL_GAMEPAD_BUTTON_START => GamepadButton.Start,
        SDL_GAMEPAD_BUTTON_LEFT_STICK => GamepadButton.LeftStick,
        SDL_GAMEPAD_BUTTON_RIGHT_STICK => GamepadButton.RightStick,
        SDL_GAMEPAD_BUTTON_DPAD_UP => GamepadButton.Up,
        SDL_GAMEPAD_BUTTON_DPAD_DOWN => GamepadButton.Down,
        SDL_GAMEPAD_BUTTON_DPAD_LEFT => GamepadButton.Left,
        SDL_GAMEPAD_BUTTON_DPAD_RIGHT => GamepadButton.Right,
        _ => null,
    };
}
