namespace Nexo;

public enum MouseButton
{
    /// <summary>Also held by a gamepad's right trigger.</summary>
    Primary,
    Secondary,
    Middle,
}

/// <summary>The face buttons are named by their place. A trigger is a button once it is pulled far enough.</summary>
public enum GamepadButton
{
    South,
    East,
    West,
    North,
    LeftShoulder,
    RightShoulder,
    Back,
    Start,
    LeftStick,
    RightStick,
    Up,
    Down,
    Left,
    Right,
    LeftTrigger,
    RightTrigger,
}

/// <summary>Sticks run from -1 to 1, right and up being positive; triggers from 0 to 1.</summary>
public enum GamepadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
    LeftTrigger,
    RightTrigger,
}

/// <summary>Any key, mouse button or gamepad button; each converts to this by itself.</summary>
public readonly record struct InputButton
{
    internal const int Count = FirstOfGamepad + (int)GamepadButton.RightTrigger + 1;

    private const int FirstOfMouse = (int)Key.RightSystem + 1;
    private const int FirstOfGamepad = FirstOfMouse + (int)MouseButton.Middle + 1;

    internal InputButton(int index) => Index = index;

    internal int Index { get; }

    internal bool IsKey => Index < FirstOfMouse;

    internal bool IsOnGamepad => Index >= FirstOfGamepad;

    internal bool IsOnMouse => !IsKey && !IsOnGamepad;

    public static implicit operator InputButton(Key key) => new((int)key);

    public static implicit operator InputButton(MouseButton button) => new(FirstOfMouse + (int)button);

    public static implicit operator InputButton(GamepadButton button) => new(FirstOfGamepad + (int)button);
}

/// <summary>A finger on the screen, at a position like <see cref="Input.PointerPosition"/>.</summary>
public readonly record struct Touch(Vector2 Position);
