namespace Nexo;

/// <summary>The names that <see cref="Input.Axis"/> knows, and the controls behind each.</summary>
public static class InputAxes
{
    /// <summary>From -1 to 1: A and D, the arrows, the left stick.</summary>
    public const string Horizontal = "Horizontal";

    /// <summary>From -1 to 1: S and W, the arrows, the left stick.</summary>
    public const string Vertical = "Vertical";

    /// <summary>How far to look to the right in this frame: the mouse and the right stick.</summary>
    public const string MouseX = "Mouse X";

    /// <summary>How far to look up in this frame: the mouse and the right stick.</summary>
    public const string MouseY = "Mouse Y";

    /// <summary>What one count of mouse motion adds to <see cref="MouseX"/> or <see cref="MouseY"/>.</summary>
    public const float LookPerMouseCount = 0.1f;

    private static readonly Vector2 LookPerSecondAtFullStick = new(120, 80);

    private static Vector2 Look
    {
        get
        {
            // Squared, which leaves most of the stick's travel for fine aim.
            var stick = Input.RightStick;
            var byStick = stick * stick.Length() * LookPerSecondAtFullStick * GameTime.UnscaledDelta;
            return Input.MouseMotion * LookPerMouseCount + byStick;
        }
    }

    internal static float Read(string name) => name switch
    {
        Horizontal => Math.Clamp(Held(Key.D, Key.RightArrow) - Held(Key.A, Key.LeftArrow) + Input.LeftStick.X, -1, 1),
        Vertical => Math.Clamp(Held(Key.W, Key.UpArrow) - Held(Key.S, Key.DownArrow) + Input.LeftStick.Y, -1, 1),
        MouseX => Look.X,
        MouseY => Look.Y,
        _ => throw new ArgumentException(
            $"There is no input axis \"{name}\"; the axes are {Horizontal}, {Vertical}, {MouseX}, {MouseY}."),
    };

    private static float Held(Key key, Key alternative) => Input.IsHeld(key) || Input.IsHeld(alternative) ? 1 : 0;
}
