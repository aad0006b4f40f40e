using Nexo;

namespace ZarnShooter.UI;

/// <summary>Keeps views alive between uses. Its object is inactive, which hides them and stops their steps.</summary>
public sealed class CacheViewState : Component
{
    private readonly List<View> listCacheView = [];

    public void CacheView(View view)
    {
        view.ReleaseAnimationBlocks();
        view.Transform.SetParent(Transform, keepWorldPose: false);
        listCacheView.Add(view);
    }

    /// <summary>Hands out the first parked view of a template, which is then no longer parked.</summary>
    public View? GetCacheView(string templatePath)
    {
        var view = listCacheView.Find(parked => parked.GetPath() == templatePath);
        if (view is not null)
        {
            listCacheView.Remove(view);
        }

        return view;
    }

    public void DestroyView(string templatePath) => GetCacheView(templatePath)?.Owner.Destroy();

    public void DestroyAllCacheView()
    {
        listCacheView.ForEach(view => view.Owner.Destroy());
        listCacheView.Clear();
    }
}
