using Nexo;

namespace ZarnShooter.UI;

/// <summary>A part of a view's template that acts on behalf of that view.</summary>
public interface IViewPresenter
{
    /// <summary>Null until a view's hierarchy scan has reached it, so always in the rows of a list.</summary>
    IView? GetParentView();

    /// <summary>Null, and never empty, if there are none.</summary>
    IObject[]? GetTagObjects();
}

/// <inheritdoc cref="IViewPresenter"/>
public class ViewPresenter : Component, IViewPresenter, IEventSender
{
    /// <summary>Objects that a receiver of its events may want, like the row that a button belongs to.</summary>
    [Saved] public SceneObject[] tagObjects = [];

    internal IView? parentView;

    public virtual IView? GetParentView() => parentView;

    public virtual IObject[]? GetTagObjects() =>
        tagObjects is [_, ..] ? [.. tagObjects.Select(tagged => new ViewObject(tagged))] : null;

    /// <summary>The screen that it is on: the outermost of the views around it.</summary>
    public IView? GetRootParentView()
    {
        var view = GetParentView();
        while (view?.GetParentView() is { } outer)
        {
            view = outer;
        }

        return view;
    }
}
