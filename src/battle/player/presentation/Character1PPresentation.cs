using Nexo;

namespace ZarnShooter;

/// <summary>The places in the first-person rig that the battle moves or reads.</summary>
internal interface ICharacter1PPresentationMono
{
    Transform CameraTransform { get; }

    Transform CharacterTransform { get; }

    Transform ItemAttachBoneTransform { get; }
}

/// <summary>Sits on the root of the first-person rig.</summary>
internal sealed class Character1PPresentationMono : Component, ICharacter1PPresentationMono
{
    /// <summary>The anchor inside the rig that the camera follows.</summary>
    [Saved] public Transform CameraTransformRef = null!;

    /// <summary>The bone that holds the weapon.</summary>
    [Saved] public Transform ItemAttachBoneTransformRef = null!;

    public Transform CameraTransform => CameraTransformRef;

    public Transform CharacterTransform => Transform;

    public Transform ItemAttachBoneTransform => ItemAttachBoneTransformRef;
}

[Character(2)]
internal sealed class Character1PPresentationComponent
{
    public ICharacter1PPresentationMono Character1PPresentationMonoData = null!;
}
