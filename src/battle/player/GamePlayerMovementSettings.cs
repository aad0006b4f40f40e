namespace ZarnShooter;

/// <summary>How the player walks, jumps and falls in a scene, in metres and seconds.</summary>
internal sealed class GamePlayerMovementSettings
{
    public float PlayerSpeed { get; set; } = 6;
    public float PlayerSprintSpeed { get; set; } = 6;
    public float PlayerAcceleration { get; set; } = 30;
    public float PlayerFriction { get; set; } = 6;
    public float PlayerAiracceleration { get; set; } = 3;
    public float PlayerAirFriction { get; set; } = 3;
    public float PlayerGravity { get; set; } = 9.82f;

    /// <summary>Lifts the speed cap.</summary>
    public bool EasterBunny { get; set; }

    public float JumpAscentDuration { get; set; } = 0.2f;
    public float JumpAscentHeight { get; set; } = 1;
    public float MaxFallVelocity { get; set; } = 10;
}
