/*
 * Checks how scenes replace one another, using a small project held in memory. Starting the engine
 * opens "First", the first scene in the settings; the tests then load others and let frames pass,
 * because a load finishes during frames and not inside the call.
 */
namespace Nexo.Tests;

public sealed class SceneLoadTests : IDisposable
{
    private readonly HeadlessGame game = new(
        ("Project.json", """{ "type": "ProjectSettings", "Scenes": ["First", "Big", "Broken"], "Tags": ["Goal"] }"""),
        ("scenes/First.json", """{ "type": "Scene", "objects": [{ "name": "kept" }, { "name": "lost" }] }"""),
        ("scenes/Big.json",
            """{ "type": "Scene", "objects": [{ "name": "a" }, {}, { "name": "z", "tag": "Goal" }] }"""),
        ("scenes/Broken.json", """{ "type": "Scene", "objects": [{ "colour": 1 }] }"""));

    public SceneLoadTests() => game.Engine.Start();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_load_across_frames_shows_progress_and_spares_only_kept_objects()
    {
        var (kept, lost) = (Scenes.Roots[0], Scenes.Roots[1]);
        kept.KeepAcrossScenes();

        // Index 1 is "Big", counting from 0 in the settings' list.
        var load = Scenes.LoadAcrossFrames(1);
        game.Frames(2);
        Assert.InRange(load.Progress, 0.01f, 0.99f);
        // The old scene stays alive until the new one is ready.
        Assert.True(lost.IsLive());

        game.Until(() => load.IsDone);
        Assert.Equal(("Big", 1f), (Scenes.CurrentName, load.Progress));
        Assert.Equal((true, false), (kept.IsLive(), lost.IsLive()));
        Assert.Equal("z", Scenes.FindTagged("Goal")?.Name);
    }

    [Fact]
    public void A_later_load_takes_over()
    {
        Scenes.LoadAcrossFrames("Big");
        // The newer request wins even though "Big" was asked for first and is still loading.
        Scenes.Load("First");
        game.Frames(30);

        Assert.Equal(["kept", "lost"], Scenes.Roots.Select(root => root.Name));
    }

    [Fact]
    public void An_unknown_or_broken_scene_leaves_the_current_one()
    {
        // An unknown name throws at once, and the message lists the valid ones.
        Assert.Contains("First, Big, Broken", Assert.Throws<ArgumentException>(() => Scenes.Load("Moon")).Message);

        // This name is known, so the call succeeds; the unknown "colour" property only surfaces
        // during the frame, as the load's Error and in the log.
        var load = Scenes.Load("Broken");
        game.Frames();
        Assert.IsType<ContentException>(load.Error);
        Assert.Contains("scenes/Broken.json", game.Log.TakeError());
        Assert.Equal("First", Scenes.CurrentName);
    }
}
