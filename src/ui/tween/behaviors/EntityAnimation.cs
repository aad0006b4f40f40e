using Nexo;

namespace ZarnShooter.UI;

/// <summary>Marks an object for the position, rotation and scale sources above it.</summary>
public sealed class TransformAnimationEntity : Component;

/// <summary>Marks an object for the <see cref="UIGraphicEntityAnimation"/> above it.</summary>
public sealed class GraphicAnimationEntity : Component;

/// <summary>Gives a behaviour the entities that content cannot name ahead, like the rows of a list.</summary>
public abstract class EntityAnimation : Component
{
    /// <summary>Above 0, no more than this many are animated.</summary>
    [Saved] public int MaxEntity = -1;

    /// <summary>The active markers at and below this object, in hierarchy order.</summary>
    private protected IEnumerable<TMarker> Marked<TMarker>()
        where TMarker : Component =>
        Owner.GetAllInTree<TMarker>().Take(MaxEntity > 0 ? MaxEntity : int.MaxValue);
}
