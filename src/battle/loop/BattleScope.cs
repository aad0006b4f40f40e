using System.Reactive.Disposables;
using Nexo;

namespace ZarnShooter;

/// <summary>
/// What goes when the battle ends. Whatever the battle puts at the top of the scene, subscribes to or has to dispose
/// is handed over as it is made: <c>BattleScope.Own(template.Spawn())</c>.
/// </summary>
internal static class BattleScope
{
    private static readonly GameStatic<List<SceneObject>> objects = new(() => []);
    private static readonly GameStatic<Stack<IDisposable>> resources = new(() => new());

    /// <summary>The object goes with the battle, active or not. It may also be destroyed earlier.</summary>
    public static SceneObject Own(SceneObject made)
    {
        var owned = objects.Value;
        if (owned.Count == owned.Capacity)
        {
            owned.RemoveAll(static other => other.IsDestroyed);
        }

        owned.Add(made);
        return made;
    }

    /// <summary>The resource is disposed when the battle ends, before those that were handed over earlier.</summary>
    public static T Own<T>(T resource)
        where T : IDisposable
    {
        resources.Value.Push(resource);
        return resource;
    }

    public static void OnExit(Action release) => Own(Disposable.Create(release));

    public static void Close()
    {
        foreach (var made in objects.Value)
        {
            if (!made.IsDestroyed)
            {
                // Switched off as well, so that a battle begun in this same frame does not run into it.
                made.Active = false;
                made.Destroy();
            }
        }

        objects.Value.Clear();
        while (resources.Value.TryPop(out var resource))
        {
            resource.Dispose();
        }
    }
}
