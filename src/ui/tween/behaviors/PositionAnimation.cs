/*
 * Slides a staggered series of objects, with fresh tweens made at each play of the container. The
 * base class walks the listed entities and then the plugin's, and passes each to Tweens with its
 * own delay. Tweens turns the relative offset into a start and an end.
 */
using Nexo;

namespace ZarnShooter.UI;

public enum PositionAnimationType
{
    FromPos,
    ToPos,
}

/// <summary>One object of a <see cref="PositionAnimation"/>.</summary>
public sealed class PositionEntity
{
    public Transform? TransformObject { get; set; }

    public PositionAnimationType AnimationTemplate { get; set; }

    public Vector2 PositionOffset { get; set; }
}

/// <summary>Slides objects in from an offset, or away to it.</summary>
public sealed class PositionAnimation : AnimationBehavior<PositionEntity>
{
    [Saved] public PositionEntityAnimation? entitiesPlugin;

    private protected override IEnumerable<PositionEntity>? PluginEntities => entitiesPlugin?.GetPositionEntities();

    private protected override IEnumerable<Tween> Tweens(PositionEntity entity, IFunctionAnimation shape, float delay)
    {
        // Checked before anything moves. A skipped entity still takes its turn: with beginDelay 0
        // and animationDelay 0.1, the third starts at 0.2 even if the second is skipped.
        if (entity.TransformObject is not { IsDestroyed: false } target || !Enum.IsDefined(entity.AnimationTemplate))
        {
            return [];
        }

        var to = target.LocalPosition + new Vector3(entity.PositionOffset, 0);
        // With the object at x 100 and an offset of -300, to is -200. FromPos moves the object to
        // -200 and makes 100 the end. This must precede the factory call, which reads the start
        // from the target.
        if (entity.AnimationTemplate == PositionAnimationType.FromPos)
        {
            (target.LocalPosition, to) = (to, target.LocalPosition);
        }

        return [TransformAnimation.Position(new NexoTransform(target), to, animationDuration, shape, delay, endDelay)];
    }
}

/// <summary>Makes a <see cref="PositionEntity"/> of each <see cref="TransformAnimationEntity"/> below it.</summary>
public sealed class PositionEntityAnimation : EntityAnimation
{
    [Saved] public PositionAnimationType AnimationTemplate;
    [Saved] public Vector2 PositionOffset;

    public IEnumerable<PositionEntity> GetPositionEntities() =>
        Marked<TransformAnimationEntity>().Select(marker => new PositionEntity
        {
            TransformObject = marker.Transform,
            AnimationTemplate = AnimationTemplate,
            PositionOffset = PositionOffset,
        });
}
