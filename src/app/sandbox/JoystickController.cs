using Nexo;

namespace ZarnShooter.App;

/// <summary>Keeps the direction in which a stick points, on the ground's plane.</summary>
internal sealed class JoystickController
{
    private static readonly GameStatic<JoystickController> instance = new(() => new JoystickController());

    private Vector3 direction;

    private JoystickController()
    {
    }

    public static JoystickController Instance => instance.Value;

    public Vector3 Direction => direction;

    public void UpdateDirection(float vertical, float horizontal) =>
        direction = (Vector3.UnitZ * vertical) + (Vector3.UnitX * horizontal);
}
