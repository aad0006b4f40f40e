namespace Nexo;

/// <summary>What the player is doing in this frame. Every press is seen as held for one frame at least.</summary>
public static class Input
{
    // A worn stick rests this far off centre.
    private const float StickDeadZone = 0.2f;

    private static readonly GameStatic<bool> isTyping = new();

    /// <summary>In pixels from the window's bottom-left corner.</summary>
    public static Vector2 PointerPosition => Frame.Pointer;

    /// <summary>How far the mouse moved, right and up, whether or not the pointer could follow.</summary>
    public static Vector2 MouseMotion => Frame.Motion;

    /// <summary>In notches, positive to the right and away from the player.</summary>
    public static Vector2 Wheel => Frame.Wheel;

    public static Vector2 LeftStick => Stick(GamepadAxis.LeftX, GamepadAxis.LeftY);

    public static Vector2 RightStick => Stick(GamepadAxis.RightX, GamepadAxis.RightY);

    /// <summary>The mouse is the one finger: down from the frame of a primary press to that of its release.</summary>
    public static int TouchCount => IsHeld(MouseButton.Primary) || WasReleased(MouseButton.Primary) ? 1 : 0;

    /// <summary>Where the first finger is, or would come down.</summary>
    public static Touch FirstTouch => new(PointerPosition);

    /// <summary>On while a text field has the focus. Off, no input method gets between keys and game.</summary>
    public static bool IsTyping
    {
        get => isTyping.Value;
        set => Engine.Current.Host.Window.SetTextEntry(isTyping.Value = value);
    }

    /// <summary>What was typed while <see cref="IsTyping"/>. It came after this frame's key presses.</summary>
    public static string TypedText => IsTyping ? Frame.Text : "";

    private static FrameInput Frame => Engine.Current.FrameInput;

    public static bool IsHeld(InputButton button) => Frame.IsHeld(button);

    public static bool WasPressed(InputButton button) => Frame.ChangeOf(button) == InputEventKind.Press;

    public static bool WasReleased(InputButton button) => Frame.ChangeOf(button) == InputEventKind.Release;

    /// <summary>Hides this frame's press or release of a button from whoever asks later in the frame.</summary>
    public static void Swallow(InputButton button) => Frame.Hide(button);

    /// <summary>Pressed, or held long enough for the keyboard to repeat it.</summary>
    public static bool WasPressedOrRepeated(Key key) =>
        Frame.ChangeOf(key) is InputEventKind.Press or InputEventKind.Repeat;

    /// <summary>The unsmoothed value of one of the <see cref="InputAxes"/>.</summary>
    public static float Axis(string name) => InputAxes.Read(name);

    private static Vector2 Stick(GamepadAxis x, GamepadAxis y)
    {
        var feed = Engine.Current.InputFeed;
        var raw = new Vector2(feed.Axis(x), feed.Axis(y));
        var length = raw.Length();

        // Rescaled, so that the value rises from zero at the dead zone's edge.
        return length <= StickDeadZone
            ? Vector2.Zero
            : raw / length * Math.Min(1, (length - StickDeadZone) / (1 - StickDeadZone));
    }
}
