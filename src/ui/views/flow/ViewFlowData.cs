using Nexo;

namespace ZarnShooter.UI;

/// <summary>Which screen follows which, and the scripts that each one runs.</summary>
public sealed class ViewFlowData : DataAsset, IChecksItself
{
    /// <summary>The template that the manager pushes on <see cref="ViewLayerType.Main"/> when it starts.</summary>
    [Saved] public string startView { get; set; } = "";

    [Saved] public List<ViewData> views { get; set; } = [];

    /// <summary>Names and keys compare as text does, so an accent matches however it was typed.</summary>
    internal static StringComparer Names => StringComparer.InvariantCulture;

    public ViewData? GetView(string viewName) => views.Find(view => Names.Equals(view.Name, viewName));

    public ViewData GetViewByID(int id) => views[id];

    public int GetNumView() => views.Count;

    public string GetStartView() => startView;

    /// <summary>The entry of that name, which is added if there is none.</summary>
    public ViewData CreateGetView(string name)
    {
        if (GetView(name) is not { } view)
        {
            views.Add(view = new ViewData { Name = name });
        }

        return view;
    }

    public void StartView(string name) => startView = name;

    public void ClearAllData()
    {
        views.Clear();
        startView = "";
    }

    public void Check(ContentCheck check) => new FlowCheck(this, check).Run();
}
