using Nexo;
using Nexo.Entities;

namespace ZarnShooter;

/// <summary>Copies of templates, by path, that wait switched off to be used again. They go with the battle.</summary>
internal sealed class ViewPool(Func<string, Template?> load)
{
    private readonly Dictionary<string, Stack<SceneObject>> idle = [];

    /// <summary>An active copy; null if there is no such template.</summary>
    public SceneObject? Take(string path)
    {
        if (!IdleOf(path).TryPop(out var view) && load(path) is { } template)
        {
            view = BattleScope.Own(template.Spawn());
        }

        view?.Active = true;
        return view;
    }

    public void Return(string path, SceneObject view)
    {
        // This also resets an animator or an agent, so the next actor does not start out dead.
        view.Active = false;
        view.Unlink();
        IdleOf(path).Push(view);
    }

    public void Clear() => idle.Clear();

    private Stack<SceneObject> IdleOf(string path) => idle.GetValueOrDefault(path) ?? (idle[path] = []);
}
