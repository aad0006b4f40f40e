/*
 * Fades the graphics of whole branches between a set colour and their own, with fresh tweens made
 * at each play. One entity can give many tweens, one for each graphic found in its branch, and
 * they share one delay, so the stagger runs from branch to branch. The plugin turns each marker's
 * object into such a branch.
 */
using Nexo;
using Nexo.UI;

namespace ZarnShooter.UI;

public enum UIGraphicAnimationType
{
    FromGraphic,
    ToGraphic,
}

/// <summary>One branch of a <see cref="UIGraphicAnimation"/>: every active graphic at and below an object.</summary>
public sealed class UIGraphicEntity
{
    public SceneObject? UIGraphic { get; set; }

    public UIGraphicAnimationType AnimationTemplate { get; set; }

    public Nexo.Color GraphicColor { get; set; }
}

/// <summary>Fades graphics from a colour to their own, or from their own to it.</summary>
public sealed class UIGraphicAnimation : AnimationBehavior<UIGraphicEntity>
{
    [Saved] public UIGraphicEntityAnimation? entitiesPlugin;

    private protected override IEnumerable<UIGraphicEntity>? PluginEntities => entitiesPlugin?.GetUIGraphicEntities();

    private protected override IEnumerable<Tween> Tweens(UIGraphicEntity entity, IFunctionAnimation shape, float delay)
    {
        if (!entity.UIGraphic.IsLive() || !Enum.IsDefined(entity.AnimationTemplate))
        {
            yield break;
        }

        // This is an iterator, so a graphic is recoloured only when the base class's loop asks for
        // its tween.
        foreach (var graphic in entity.UIGraphic.GetAllInTree<Graphic>())
        {
            // Taken anew for each graphic, because the swap below overwrites to with that
            // graphic's own colour.
            var to = entity.GraphicColor;
            // The set colour must be on the graphic before the tween is made, since a tween starts
            // from what it finds.
            if (entity.AnimationTemplate == UIGraphicAnimationType.FromGraphic)
            {
                (graphic.Color, to) = (to, graphic.Color);
            }

            var target = new NexoGraphic(graphic);
            yield return GraphicAnimation.Color(target, to, animationDuration, shape, delay, endDelay);
        }
    }
}

/// <summary>Makes a <see cref="UIGraphicEntity"/> of each <see cref="GraphicAnimationEntity"/> below it.</summary>
public sealed class UIGraphicEntityAnimation : EntityAnimation
{
    [Saved] public UIGraphicAnimationType AnimationTemplate;
    [Saved] public Nexo.Color GraphicColor;

    /// <summary>
    /// MaxEntity limits the markers here, not the graphics below them.
    /// </summary>
    public IEnumerable<UIGraphicEntity> GetUIGraphicEntities() =>
        Marked<GraphicAnimationEntity>().Select(marker => new UIGraphicEntity
        {
            UIGraphic = marker.Owner,
            AnimationTemplate = AnimationTemplate,
            GraphicColor = GraphicColor,
        });
}
