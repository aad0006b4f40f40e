using Nexo;
using Nexo.UI;

namespace ZarnShooter.TestSupport;

/// <summary>
/// Works the screen by the names of its objects, with the mouse and through the real ray cast: what is covered or
/// blocked is not reached. A name may be the end of a path, like "Dialog/Yes".
/// </summary>
public static class CanvasInjection
{
    /// <summary>The one rectangle of that name that is active on a canvas.</summary>
    public static RectTransform Find(this HeadlessGame game, string name)
    {
        var shown = game.Shown().ToList();
        var named = shown.FindAll(item => IsNamed(item, name));
        if (named.Count != 1)
        {
            var paths = (named.Count == 0 ? shown : named).Select(item => item.Path);
            Assert.Fail($"{named.Count} objects on the screen are named \"{name}\":\n{string.Join('\n', paths)}");
        }

        return named[0].Require<RectTransform>();
    }

    public static bool Shows(this HeadlessGame game, string name) => game.Shown().Any(item => IsNamed(item, name));

    public static Vector2 CenterOf(this HeadlessGame game, string name) => game.Find(name).PixelBounds.Center;

    public static void PointAt(this HeadlessGame game, string name) => game.PointAt(game.CenterOf(name));

    public static void Click(this HeadlessGame game, string name) => game.ClickAt(game.CenterOf(name));

    /// <param name="by">In pixels, right and up.</param>
    public static void Drag(this HeadlessGame game, string name, Vector2 by, int frames = 10) =>
        game.Drag(game.CenterOf(name), game.CenterOf(name) + by, frames);

    /// <param name="notches">Negative scrolls down.</param>
    public static void TurnWheel(this HeadlessGame game, string name, float notches)
    {
        game.PointAt(name);
        game.TurnWheel(notches);
    }

    private static bool IsNamed(SceneObject item, string name) =>
        $"/{item.Path}".EndsWith($"/{name}", StringComparison.Ordinal);

    private static IEnumerable<SceneObject> Shown(this HeadlessGame _)
    {
        Canvas.LayOutAll();
        return Scenes.Roots
            .SelectMany(root => root.GetAllInTree<Transform>())
            .Select(transform => transform.Owner)
            .Where(item => item.ActiveInScene && item.GetAbove<RectTransform>()?.Canvas?.IsRunning == true);
    }
}
