/*
 * Builds and walks the tree of views nested in one template. InitRelativeView clears the old links
 * and lets Adopt search the scene objects below the view, linking each nested view to its nearest
 * enclosing one. SetLayer then follows those links, while activation and disposal search the live
 * tree for active views instead.
 */
using Nexo;

namespace ZarnShooter.UI;

public partial class View
{
    private readonly List<View> childrens = [];
    private View? parent;
    private ViewLayerType layerType;

    public virtual ViewLayerType GetLayerType() => layerType;

    public virtual IView? GetParentView() => parent;

    public virtual int GetChildViewCount() => childrens.Count;

    /// <summary>
    /// An index outside 0 to GetChildViewCount() - 1 throws; it does not give null.
    /// </summary>
    public virtual IView? GetChildView(int i) => childrens[i];

    public virtual bool HasOSBackKeyButton() => Owner.GetAllInTree<Button>().Exists(button => button.OSBackKey);

    public virtual void OnActive()
    {
        Controller?.InvalidateUI();
        ActiveNestedViews().ForEach(view => view.OnActive());
    }

    public virtual void OnDeactive() => ActiveNestedViews().ForEach(view => view.OnDeactive());

    /// <summary>Disposes the active nested views, then this one.</summary>
    public void DisposeView()
    {
        ActiveNestedViews().ForEach(view => view.OnDispose());
        OnDispose();
    }

    /// <summary>Finds the nested views, tells each presenter its view, and makes every text localizable.</summary>
    public void InitRelativeView()
    {
        parent = null;
        childrens.Clear();
        Adopt(Transform);
    }

    /// <summary>The nested views follow, since a parked view may come back on another layer.</summary>
    internal void SetLayer(ViewLayerType layer)
    {
        layerType = layer;
        foreach (var nested in childrens)
        {
            nested.SetLayer(layer);
        }
    }

    private void Adopt(Transform under)
    {
        foreach (var child in under.Children)
        {
            var owner = child.Owner;
            // This runs before the nested view is looked up, so a presenter on the same object as
            // a nested view belongs to the enclosing view.
            foreach (var component in owner.Components)
            {
                (component as ViewPresenter)?.parentView = this;
            }

            BindText.Attach(owner);
            var nested = owner.Get<View>();
            if (nested is not null)
            {
                childrens.Add(nested);
                (nested.parent, nested.layerType) = (this, layerType);
                // Cleared before the search goes on below it, so that running InitRelativeView
                // again adds no child twice.
                nested.childrens.Clear();
            }

            (nested ?? this).Adopt(child);
        }
    }

    private List<View> ActiveNestedViews()
    {
        var views = Owner.GetAllInTree<View>();
        // OnActive and OnDeactive call themselves on each entry, so with this view left in they
        // would never return.
        views.Remove(this);
        return views;
    }
}
