/*
 * Checks that a scene requested before launch is entered only after the systems are set up. It is
 * entered as frames pass, or by LaunchScene.TryEnter once TakeOver has put that in the caller's
 * hands.
 */
using Nexo;
using ZarnLibs;
using ZarnShooter.App;

namespace ZarnShooter.Tests;

public sealed class LaunchSceneTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_requested_scene_is_entered_once_start_up_is_done(bool hasStartUpScreen)
    {
        using var game = new HeadlessGame(
            ("Project.json", """{ "type": "ProjectSettings", "Scenes": ["Menu", "Range"] }"""),
            ("scenes/Menu.json", """{ "type": "Scene" }"""),
            ("scenes/Range.json", """{ "type": "Scene" }"""));
        LaunchScene.Request("Range");
        game.Engine.Start();
        game.Frames(5);
        Assert.Equal("Menu", Scenes.CurrentName);

        Systems.Get().Setup();
        if (hasStartUpScreen)
        {
            LaunchScene.TakeOver();
            game.Frames(5);
            Assert.Equal("Menu", Scenes.CurrentName);
            Assert.True(LaunchScene.TryEnter());
        }

        game.Until(() => Scenes.CurrentName == "Range");
        // Back in Menu, TryEnter must return false: one entry uses the request up.
        Scenes.Load("Menu");
        game.Frames();
        Assert.False(LaunchScene.TryEnter());
    }
}
