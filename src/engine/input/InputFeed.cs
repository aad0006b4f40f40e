namespace Nexo;

/// <summary>
/// Where the host, or a test, reports what the player does. Main thread only; the game sees it through
/// <see cref="Input"/> from the next frame on.
/// </summary>
public sealed class InputFeed
{
    // Apart, so that a trigger resting near one of them does not chatter.
    private const float TriggerPulled = 0.4f;
    private const float TriggerLetGo = 0.25f;

    private readonly bool[] isDown = new bool[InputButton.Count];
    private readonly float[] axes = new float[Enum.GetValues<GamepadAxis>().Length];
    private bool isMousePrimaryDown;
    private Vector2 motion;

    internal Queue<InputEvent> Events { get; } = new();

    /// <summary>Reporting a press of a key that is down already is the keyboard's auto-repeat.</summary>
    public void SetButton(InputButton button, bool down)
    {
        if (down && button.IsKey && isDown[button.Index])
        {
            Events.Enqueue(new(InputEventKind.Repeat, button));
        }
        else if (button == MouseButton.Primary)
        {
            isMousePrimaryDown = down;
        }
        else
        {
            Change(button, down);
        }

        // The right trigger is a second primary button.
        InputButton trigger = GamepadButton.RightTrigger;
        Change(MouseButton.Primary, isMousePrimaryDown || isDown[trigger.Index]);
    }

    /// <param name="position">In pixels from the window's bottom-left corner.</param>
    public void SetPointer(Vector2 position) => Events.Enqueue(new(InputEventKind.Pointer, Value: position));

    /// <summary>The mouse's own motion, right and up, which goes on when the pointer is locked or at an edge.</summary>
    public void MoveMouse(Vector2 counts) => motion += counts;

    /// <param name="notches">Positive to the right and away from the player.</param>
    public void TurnWheel(Vector2 notches) => Events.Enqueue(new(InputEventKind.Wheel, Value: notches));

    public void Type(string text) => Events.Enqueue(new(InputEventKind.Text, Text: text));

    public void SetAxis(GamepadAxis axis, float value)
    {
        axes[(int)axis] = Math.Clamp(value, -1, 1);
        if (axis is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger && value is >= TriggerPulled or <= TriggerLetGo)
        {
            var trigger = axis == GamepadAxis.LeftTrigger ? GamepadButton.LeftTrigger : GamepadButton.RightTrigger;
            SetButton(trigger, value >= TriggerPulled);
        }
    }

    /// <summary>Lets go of the gamepad's buttons and centres its sticks, as when it is unplugged.</summary>
    public void ReleaseGamepad() => Release(gamepadOnly: true);

    internal void ReleaseAll() => Release(gamepadOnly: false);

    internal float Axis(GamepadAxis axis) => axes[(int)axis];

    internal Vector2 TakeMotion()
    {
        var taken = motion;
        motion = default;
        return taken;
    }

    private void Change(InputButton button, bool down)
    {
        if (isDown[button.Index] != down)
        {
            isDown[button.Index] = down;
            Events.Enqueue(new(down ? InputEventKind.Press : InputEventKind.Release, button));
        }
    }

    private void Release(bool gamepadOnly)
    {
        Array.Clear(axes);
        for (var index = 0; index < InputButton.Count; index++)
        {
            var button = new InputButton(index);
            if (button.IsOnGamepad || !gamepadOnly)
            {
                SetButton(button, down: false);
            }
        }
    }
}
