using Nexo;

namespace ZarnShooter.App;

/// <summary>Turns its object with the mouse, within the half of the world that lies ahead.</summary>
internal sealed class MouseLook : Component
{
    private const float MostYaw = 90;
    private const float MostPitch = 45;

    [Saved] public float speed { get; set; } = 3;

    /// <summary>Pitch, yaw and roll, in degrees.</summary>
    [Saved] public Vector3 rotation { get; set; }

    protected override void OnFrame()
    {
        var rate = speed * GameTime.Delta;
        rotation = rotation with
        {
            X = Math.Clamp(rotation.X - (Input.Axis(InputAxes.MouseY) * rate), -MostPitch, MostPitch),
            Y = Math.Clamp(rotation.Y + (Input.Axis(InputAxes.MouseX) * rate), -MostYaw, MostYaw),
        };
        Transform.LocalRotation = Rotations.FromEuler(rotation);
    }
}
