using Nexo;
using Nexo.Physics;

namespace ZarnShooter;

/// <summary>One tick's wanted move, where it ended, and the hidden capsule that makes it.</summary>
[Game(7)]
internal sealed class CharacterMoveQueryData
{
    public int CollisionLayer { get; set; }
    public Vector3 MoveQueryStart { get; set; }
    public Vector3 MoveQueryEnd { get; set; }
    public Vector3 MoveQueryResult { get; set; }
    public bool IsGrounded { get; set; }
    public CharacterController CharControllerData { get; set; } = null!;
    public Settings SettingsData { get; set; }

    /// <summary>Makes the capsule, apart from the visible character. It lasts as long as the battle.</summary>
    public void Initialize(Settings settings, HitCollisionOwner owner)
    {
        SettingsData = settings;
        var body = BattleScope.Own(new SceneObject("MoveColl_Terraform"));
        body.Add<HitCollision>().HitOwner = owner;
        CharControllerData = body.Add<CharacterController>(controller =>
        {
            controller.SlopeLimit = settings.SlopeLimit;
            controller.StepOffset = settings.StepOffset;
            controller.SkinWidth = settings.SkinWidth;
            controller.MinMoveDistance = settings.MinMoveDistance;
            controller.Center = settings.Center;
            controller.Radius = settings.Radius;
            controller.Height = settings.Height;
        });
    }

    /// <summary>The capsule's shape and limits; see <see cref="CharacterController"/>.</summary>
    public record struct Settings(
        float SlopeLimit, float StepOffset, float SkinWidth, float MinMoveDistance,
        Vector3 Center, float Radius, float Height);
}

[Character(4)]
internal sealed class CharacterMoveQueryComponent
{
    public CharacterMoveQueryData CharacterMoveQueryData = null!;
}
