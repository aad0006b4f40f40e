using Nexo;
using Nexo.Physics;

namespace ZarnShooter;

/// <summary>What the player could see of someone who stood at a place.</summary>
internal readonly record struct PlayerSight(Vector3 Eye, Vector3 Forward)
{
    // Wider than a body, so that it is still hidden when it appears, a few ticks and a step of the player's later.
    private const float HalfWidth = 0.6f;
    private const float HeadHeight = 1.8f;
    private const float HipHeight = 0.9f;

    private static readonly GameStatic<LayerMask> scenery = new(() => LayerMask.Of("Default", "Obstacle"));

    /// <summary>Null until the battle has its camera.</summary>
    public static PlayerSight? Current =>
        Contexts.sharedInstance.game.Group(GameMatcher.CameraPresentation).Single?.cameraPresentation is { } camera
            ? new PlayerSight(camera.Position, camera.Rotation.Turn(Vector3.UnitZ))
            : null;

    public bool IsBehind(Vector3 place) => Vector3.Dot((place - Eye) with { Y = 0 }, Forward) < 0;

    /// <summary>Whether scenery hides the whole figure, whichever way the player turns.</summary>
    public bool IsCovered(Vector3 place)
    {
        var aside = HalfWidth * Vector3.Normalize(Vector3.Cross(Vector3.UnitY, place - Eye));
        for (var side = -1; side <= 1; side++)
        {
            var foot = place + (side * aside);
            if (HasLineTo(foot + (HeadHeight * Vector3.UnitY)) || HasLineTo(foot + (HipHeight * Vector3.UnitY)))
            {
                return false;
            }
        }

        return true;
    }

    public bool HasLineTo(Vector3 point) =>
        !Casts.Closest(new Cast(Eye, point - Eye, Vector3.Distance(Eye, point), scenery.Value), out _);
}
