using Nexo;

namespace ZarnLibs;

/// <summary>Turns its object while the primary mouse button is held, so that a camera below it orbits.</summary>
public sealed class CameraController : Component
{
    [Saved] public float mouseSensitivity = 100;

    /// <summary>How far it pitches either way, in degrees.</summary>
    [Saved] public float clampAngle = 80;

    public float rotY { get; private set; }

    public float rotX { get; private set; }

    protected override void OnStart()
    {
        var euler = Transform.LocalEuler;
        rotY = euler.Y;

        // Signed: read as 350, a look of 10 degrees upwards would be clamped to one steeply down.
        rotX = Rotations.Difference(0, euler.X);
    }

    protected override void OnFrame()
    {
        if (!Input.IsHeld(MouseButton.Primary))
        {
            return;
        }

        var step = mouseSensitivity * GameTime.Delta;
        rotY += Input.Axis(InputAxes.MouseX) * step;
        rotX = Math.Clamp(rotX - (Input.Axis(InputAxes.MouseY) * step), -clampAngle, clampAngle);
        Transform.Rotation = Rotations.FromEuler(rotX, rotY, 0);
    }
}
