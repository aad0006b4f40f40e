namespace Nexo;

/// <summary>Changes the scene and finds objects in it.</summary>
public static class Scenes
{
    private static readonly GameStatic<string> currentName = new(() => "");

    public static IReadOnlyList<string> Names => ProjectSettings.Current.Scenes;

    /// <summary>The scene that was entered last; empty before the first.</summary>
    public static string CurrentName => currentName.Value;

    /// <summary>The objects in play that have no parent, kept ones included.</summary>
    public static IReadOnlyList<SceneObject> Roots => Engine.Current.World.Roots;

    /// <summary>Replaces the current scene at the end of this frame.</summary>
    public static SceneLoad Load(string name) => new(Find(name), acrossFrames: false);

    public static SceneLoad Load(int index) => Load(NameAt(index));

    /// <summary>Builds a scene a little each frame while the current one plays on, then replaces that.</summary>
    public static SceneLoad LoadAcrossFrames(string name) => new(Find(name), acrossFrames: true);

    public static SceneLoad LoadAcrossFrames(int index) => LoadAcrossFrames(NameAt(index));

    /// <summary>The first match on an active object. It walks the whole scene, so keep the result.</summary>
    public static T? FindComponent<T>()
        where T : class =>
        Roots.Where(root => root.Active).Select(root => root.GetInTree<T>()).FirstOrDefault(match => match is not null);

    /// <summary>Every match on an active object.</summary>
    public static List<T> FindComponents<T>()
        where T : class =>
        [.. Roots.Where(root => root.Active).SelectMany(root => root.GetAllInTree<T>())];

    /// <summary>The object with a tag that has been active the longest. Cheap enough for every frame.</summary>
    public static SceneObject? FindTagged(string tag) => Engine.Current.World.Tagged.First(tag);

    internal static void EnterFirst()
    {
        var scene = Find(NameAt(0));
        Enter(scene, scene.Build());
    }

    internal static void Enter(Scene scene, SceneObject[] dormantRoots)
    {
        foreach (var root in Roots.Where(root => !root.IsKeptAcrossScenes).ToArray())
        {
            root.DestroyNow();
        }

        currentName.Value = scene.Name;
        SceneObject.BringIntoPlay(dormantRoots);
    }

    private static string NameAt(int index) =>
        Names.ElementAtOrDefault(index)
        ?? throw new ArgumentException($"There is no scene {index}; the game has {Names.Count}.");

    private static Scene Find(string name) =>
        Names.Contains(name)
            ? BuiltInAssets.Require<Scene>($"{Scene.Folder}/{name}")
            : throw new ArgumentException($"There is no scene \"{name}\"; the scenes are {string.Join(", ", Names)}.");
}
