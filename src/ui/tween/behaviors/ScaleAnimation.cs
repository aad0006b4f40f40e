/*
 * Scales a staggered series of objects, with fresh tweens made at each play. Tweens pairs an
 * object's present scale with the entity's TargetScale, and the template decides which of the two
 * is the start. The plugin adds an entity for each marker, up to its limit, after the listed ones.
 */
using Nexo;

namespace ZarnShooter.UI;

public enum ScaleAnimationType
{
    FromScale,
    ToScale,
}

/// <summary>One object of a <see cref="ScaleAnimation"/>.</summary>
public sealed class ScaleEntity
{
    public Transform? TransformObject { get; set; }

    public ScaleAnimationType AnimationTemplate { get; set; }

    /// <summary>
    /// An absolute scale, neither an offset nor a factor on the object's own.
    /// </summary>
    public Vector2 TargetScale { get; set; }
}

/// <summary>Scales objects from a size to their own, or from their own to it.</summary>
public sealed class ScaleAnimation : AnimationBehavior<ScaleEntity>
{
    [Saved] public ScaleEntityAnimation? entitiesPlugin;

    private protected override IEnumerable<ScaleEntity>? PluginEntities => entitiesPlugin?.GetScaleEntities();

    private protected override IEnumerable<Tween> Tweens(ScaleEntity entity, IFunctionAnimation shape, float delay)
    {
        if (entity.TransformObject is not { IsDestroyed: false } target || !Enum.IsDefined(entity.AnimationTemplate))
        {
            return [];
        }

        // Z is 1 at this end, whatever the object's own z is.
        var to = new Vector3(entity.TargetScale, 1);
        // With an own scale of 1.2 and a TargetScale of 0, FromScale shrinks the object to 0 now
        // and grows it back to 1.2. ToScale leaves it at 1.2 and ends at 0.
        if (entity.AnimationTemplate == ScaleAnimationType.FromScale)
        {
            (target.LocalScale, to) = (to, target.LocalScale);
        }

        return [TransformAnimation.Scale(new NexoTransform(target), to, animationDuration, shape, delay, endDelay)];
    }
}

/// <summary>Makes a <see cref="ScaleEntity"/> of each <see cref="TransformAnimationEntity"/> below it.</summary>
public sealed class ScaleEntityAnimation : EntityAnimation
{
    [Saved] public ScaleAnimationType AnimationTemplate;
    [Saved] public Vector2 TargetScale;

    public IEnumerable<ScaleEntity> GetScaleEntities() =>
        Marked<TransformAnimationEntity>().Select(marker => new ScaleEntity
        {
            TransformObject = marker.Transform,
            AnimationTemplate = AnimationTemplate,
            TargetScale = TargetScale,
        });
}
