/*
 * Pins down the order in which components are given their steps. Each Probe logs its object's name
 * and the step, and Steps returns just the lines logged during one action, so every assertion
 * covers that action alone.
 */
namespace Nexo.Tests;

public sealed class ComponentStepTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_tree_lives_through_its_steps_in_order()
    {
        // Inactive before any component is added, so even the create step waits until the tree is
        // switched on.
        var a = new SceneObject("a") { Active = false };
        a.Add<Probe>();
        new SceneObject("b", a.Transform).Add<Probe>();

        Assert.Equal("", Steps(() => game.Frames()));
        Assert.Equal("a create, b create, a enable, b enable", Steps(() => a.Active = true));
        Assert.Equal("a start, b start, a frame, b frame, a late, b late", Steps(() => game.Frames()));
        Assert.Equal("a pause, b pause", Steps(() => game.Engine.SetPaused(true)));
        // Destroying only marks the object; it still gets its steps in the next frame and goes at
        // the end of it.
        Assert.Equal("", Steps(a.Destroy));
        Assert.True(a.IsLive());
        Assert.EndsWith("b late, a disable, b disable, a destroy, b destroy", Steps(() => game.Frames()));
        Assert.False(a.IsLive());
        Assert.Empty(Scenes.Roots);
        Assert.Equal("", Steps(game.Engine.Quit));
    }

    [Fact]
    public void Switching_a_component_off_and_on_neither_restarts_nor_doubles_it()
    {
        var probe = new SceneObject("a").Add<Probe>();
        game.Frames();

        // Tuple assignment runs from left to right, so the probe goes off and then on. No second
        // start follows.
        Assert.Equal("a disable, a enable", Steps(() => (probe.Enabled, probe.Enabled) = (false, true)));
        Assert.Equal("a frame, a late", Steps(() => game.Frames()));
        Assert.Equal("a quit", Steps(game.Engine.Quit));
    }

    [Fact]
    public void Moving_under_an_inactive_parent_disables()
    {
        var hidden = new SceneObject("hidden") { Active = false };
        var probe = new SceneObject("a").Add<Probe>();

        // An inactive parent switches off what is below it, though the probe's own object stays
        // active.
        Assert.Equal("a disable", Steps(() => probe.Transform.SetParent(hidden.Transform, keepWorldPose: true)));
        Assert.Equal([hidden], Scenes.Roots);
        // A parent can't be moved under its own child, as that would close a loop.
        Assert.Throws<InvalidOperationException>(() => hidden.Transform.SetParent(probe.Transform, false));
        Assert.Equal("a enable", Steps(() => probe.Transform.SetParent(null, keepWorldPose: true)));
    }

    [Fact]
    public void A_failing_step_is_logged_once_with_its_path_and_the_frame_goes_on()
    {
        new SceneObject("bad", new SceneObject("root").Transform).Add<Probe>(probe => probe.ThrowIn = "frame");
        new SceneObject("good").Add<Probe>();
        game.Frames(2);

        // This is the third failing frame but only one error is logged. The probe notes its step
        // before throwing, and it still gets its late step.
        Assert.Equal("bad frame, good frame, bad late, good late", Steps(() => game.Frames()));
        Assert.StartsWith("OnFrame of Probe on \"root/bad\" failed", game.Log.TakeError());
    }

    private string Steps(Action action) => Probe.StepsDuring(game, action);
}
