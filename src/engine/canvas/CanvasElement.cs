namespace Nexo.UI;

/// <summary>A component that works on its object's rectangle, and brings one along if there is none.</summary>
public abstract class CanvasElement : Component
{
    public RectTransform Rect { get; private set; } = null!;

    internal override void OnAttach() => Rect = RectTransform.Of(Owner);

    /// <summary>The first running <typeparamref name="T"/> of an object.</summary>
    internal static T? RunningOn<T>(SceneObject owner)
        where T : class
    {
        foreach (var component in owner.Components)
        {
            if (component.IsRunning && component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Changes what this element and everything below it inherit.</summary>
    internal virtual void Affect(ref Surroundings surroundings) { }

    /// <summary>Whether it stops the pointer at a point of the window.</summary>
    protected internal virtual bool Catches(Vector2 point) => false;

    protected override void OnEnable() => Rect.Invalidate(Staleness.Layout);

    protected override void OnDisable() => Rect.Invalidate(Staleness.Layout);

    /// <summary>Sets a member that only the picture depends on.</summary>
    protected void Repaint<T>(ref T member, T value) => Change(ref member, value, Staleness.Picture);

    /// <summary>Sets a member that sizes or places depend on.</summary>
    protected void Rearrange<T>(ref T member, T value) => Change(ref member, value, Staleness.Layout);

    private void Change<T>(ref T member, T value, Staleness what)
    {
        if (!EqualityComparer<T>.Default.Equals(member, value))
        {
            member = value;
            Rect.Invalidate(what);
        }
    }
}
