using Nexo;

namespace ZarnShooter;

/// <summary>
/// Swings the hands in step with the ground that its parent really covers, so that pushing against a wall moves
/// nothing. They also trail a little behind a jump or a fall.
/// </summary>
internal sealed class WalkBob : Component
{
    // Long enough to even out the frames in which no tick moves the player.
    private const float SettleSeconds = 0.09f;

    // Further than this in one frame is being placed, not walking.
    private const float LongestStep = 1;

    private Vector3 lastPosition;
    private Vector3 velocity;
    private float strides;

    /// <summary>The metres of a left and a right step together.</summary>
    [Saved] public float Stride { get; set; } = 1;

    /// <summary>The speed at which the swing is at its widest.</summary>
    [Saved] public float FullSpeed { get; set; } = 1;

    /// <summary>How far the hands go sideways and down, in metres.</summary>
    [Saved] public Vector2 Swing { get; set; }

    /// <summary>The metres that the hands sink for each metre a second of climbing.</summary>
    [Saved] public float Dip { get; set; }

    protected override void OnFrame()
    {
        var seconds = GameTime.Delta;
        var position = Transform.Parent!.Position;
        var step = position - lastPosition;
        lastPosition = position;
        if (seconds <= 0 || step.Length() > LongestStep)
        {
            return;
        }

        velocity = Vector3.Lerp(velocity, step / seconds, 1 - MathF.Exp(-seconds / SettleSeconds));
        var speed = float.Hypot(velocity.X, velocity.Z);
        strides = (strides + (speed * seconds / Stride)) % 1;

        // Nobody takes steps in the air.
        var swing = Swing * float.Clamp((speed - Math.Abs(velocity.Y)) / FullSpeed, 0, 1);
        var sideways = float.SinPi(2 * strides);
        var sunk = (swing.Y * 2 * sideways * sideways) + (Dip * velocity.Y);
        Transform.LocalPosition = new Vector3(swing.X * sideways, -sunk, 0);
    }
}
