using Nexo;
using Nexo.Entities;
using ZarnLibs;

namespace ZarnShooter;

/// <summary>Copies of templates, by resource path, that wait switched off to be used again. They go with the battle.</summary>
internal sealed class ViewPool(ResourceSystem resources)
{
    private readonly Dictionary<string, Stack<SceneObject>> idle = [];

    /// <summary>An active copy. Null if there is no such template, which is logged the first time.</summary>
    public SceneObject? Take(string path)
    {
        var isNew = !idle.TryGetValue(path, out var stack);
        stack ??= idle[path] = [];
        if (!stack.TryPop(out var view) && resources.Load<Template>(path) is { } template)
        {
            view = BattleScope.Own(template.Spawn());
        }

        if (view is null && isNew)
        {
            DebugLog.Error($"There is no template \"{path}\".");
        }

        view?.Active = true;
        return view;
    }

    public void Return(string path, SceneObject view)
    {
        view.Active = false;
        view.Unlink();
        if (!idle.TryGetValue(path, out var stack))
        {
            stack = idle[path] = [];
        }

        stack.Push(view);
    }

    public void Clear() => idle.Clear();
}
