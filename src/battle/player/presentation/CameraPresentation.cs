using Nexo;
using Nexo.Entities;
using Nexo.Rendering;

namespace ZarnShooter;

/// <summary>Sits on the root of the battle camera's template.</summary>
internal sealed class CameraPresentationMono : Component
{
    /// <summary>The camera that shows the world.</summary>
    [Saved] public Camera targetCamera = null!;

    /// <summary>The camera for hands and gun. Tracers leave the barrel only while the two see alike.</summary>
    [Saved] public Camera? firstPersonCamera = null;

    public void Pub_UpdatePresentation(Vector3 position, Quaternion rotation) =>
        (Transform.Position, Transform.Rotation) = (position, rotation);

    /// <summary>Sets the vertical field of view, in degrees.</summary>
    public void UpdateFOV(float fov)
    {
        targetCamera.FieldOfView = fov;
        firstPersonCamera?.FieldOfView = fov;
    }
}

/// <summary>The camera's pose: the origin of every shot, and where the next tick's turn starts from.</summary>
[Game(6)]
internal sealed class CameraPresentationComponent
{
    public Vector3 Position { get; set; }

    public Quaternion Rotation { get; set; }

    public CameraPresentationMono CameraPresentationMono { get; set; } = null!;

    public void Pub_UpdatePresentation() => CameraPresentationMono.Pub_UpdatePresentation(Position, Rotation);

    public void Pub_UpdatePresentation(Vector3 position, Quaternion rotation)
    {
        (Position, Rotation) = (position, rotation);
        Pub_UpdatePresentation();
    }
}

/// <summary>Moves the camera to its stored pose. Not run: placing the character does as much.</summary>
internal sealed class CameraPresentationUpdateSystem(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> cameras = contexts.game.Group(GameMatcher.CameraPresentation);

    public void Execute() => cameras.Single?.cameraPresentation.Pub_UpdatePresentation();
}
