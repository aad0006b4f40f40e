/*
 * Turns a staggered series of objects by an offset in degrees, with fresh tweens made at each
 * play. Tweens adds the offset to the angles an object has at that moment, and the template
 * decides whether the sum is the start or the end. The plugin builds entities from markers, which
 * all share its one template and offset.
 */
using Nexo;

namespace ZarnShooter.UI;

public enum RotationAnimationType
{
    FromRotation,
    ToRotation,
}

/// <summary>One object of a <see cref="RotationAnimation"/>.</summary>
public sealed class RotationEntity
{
    public Transform? TransformObject { get; set; }

    public RotationAnimationType AnimationTemplate { get; set; }

    public Vector3 RotationOffset { get; set; }
}

/// <summary>Turns objects in from an offset in degrees, or away to it.</summary>
public sealed class RotationAnimation : AnimationBehavior<RotationEntity>
{
    [Saved] public RotationEntityAnimation? entitiesPlugin;

    private protected override IEnumerable<RotationEntity>? PluginEntities => entitiesPlugin?.GetRotationEntities();

    private protected override IEnumerable<Tween> Tweens(RotationEntity entity, IFunctionAnimation shape, float delay)
    {
        if (entity.TransformObject is not { IsDestroyed: false } target || !Enum.IsDefined(entity.AnimationTemplate))
        {
            return [];
        }

        // The sum is not wrapped. From z 0 with an offset of 360, ToRotation ends at 360 and makes
        // a full turn.
        var to = target.LocalEuler + entity.RotationOffset;
        // The right side is read in full before either assignment, so to receives the old angles.
        // The object takes the offset pose here, before the tween's delay begins, and waits in it.
        if (entity.AnimationTemplate == RotationAnimationType.FromRotation)
        {
            (target.LocalEuler, to) = (to, target.LocalEuler);
        }

        return [TransformAnimation.Rotation(new NexoTransform(target), to, animationDuration, shape, delay, endDelay)];
    }
}

/// <summary>Makes a <see cref="RotationEntity"/> of each <see cref="TransformAnimationEntity"/> below it.</summary>
public sealed class RotationEntityAnimation : EntityAnimation
{
    [Saved] public RotationAnimationType AnimationTemplate;
    [Saved] public Vector3 RotationOffset;

    public IEnumerable<RotationEntity> GetRotationEntities() =>
        Marked<TransformAnimationEntity>().Select(marker => new RotationEntity
        {
            TransformObject = marker.Transform,
            AnimationTemplate = AnimationTemplate,
            RotationOffset = RotationOffset,
        });
}
