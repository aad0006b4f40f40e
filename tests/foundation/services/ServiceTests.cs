/*
 * Checks several small building blocks: installing services, objects that outlive scenes, the
 * local date, cloning and resources that report changes. They share one game whose only scene is
 * empty, so after ChangeScene the remaining roots are those that survived. The private classes log
 * when they are called, and the tests compare the log to see the order.
 */
using Nexo;

namespace ZarnLibs.Tests;

public sealed class ServiceTests : IDisposable
{
    private readonly HeadlessGame game = new(
        ("Project.json", """{ "type": "ProjectSettings", "Scenes": ["Empty"] }"""),
        ("scenes/Empty.json", """{ "type": "Scene", "objects": [] }"""));

    public void Dispose() => game.Dispose();

    [Fact]
    public void All_services_are_made_before_any_is_set_up_and_a_failure_stops_the_rest()
    {
        // The three Talkers and the TemplateSystem are made first. Setup then runs in order and
        // stops when TemplateSystem throws, so two Talkers are set up and the last is not. One
        // type may be installed more than once.
        var systems = Systems.Get().Install<Talker>().Install<Talker>().Install<TemplateSystem>().Install<Talker>();

        Assert.Throws<NotImplementedException>(systems.Setup);

        Assert.Equal(["made", "made", "made", "set up", "set up"], game.Log.Lines);
        Assert.False(Systems.IsReady);
    }

    [Fact]
    public void An_immortal_outlives_scenes_and_holds_its_key_until_it_is_destroyed()
    {
        var first = new SceneObject("Music").Add<Immortal>();
        // The first object holds the key "Music" through its own name. The second claims the same
        // key and is switched off, and the scene change then removes it.
        var second = new SceneObject("Other").Add<Immortal>(immortal => immortal.key = "Music");
        Assert.False(second.Owner.Active);

        ChangeScene();
        Assert.Equal([first.Owner], Scenes.Roots);

        first.Owner.DestroyNow();
        var third = new SceneObject("Music").Add<Immortal>();
        ChangeScene();
        Assert.Equal([third.Owner], Scenes.Roots);
    }

    [Fact]
    public void Only_the_first_singleton_is_initialised_and_kept()
    {
        var first = new SceneObject("First").Add<Only>();
        var second = new SceneObject("Second").Add<Only>();
        game.Frames();
        Assert.True(second.IsDestroyed);

        ChangeScene();

        Assert.True(first.IsLive());
        Assert.Same(first, Only.Instance);
        Assert.Equal(["First"], game.Log.Lines);
    }

    [Fact]
    public void The_date_changes_at_local_midnight()
    {
        game.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(7), null, null));

        // The clock starts at 19:00 in this zone, seven hours ahead of UTC, so midnight is exactly
        // five hours away. One second less must still give the old date.
        game.Clock.Advance(TimeSpan.FromHours(5) - TimeSpan.FromSeconds(1));
        Assert.Equal(new DateTime(2030, 6, 15).Ticks, Util.GetCurrentDate());
        game.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(new DateTime(2030, 6, 16).Ticks, Util.GetCurrentDate());
    }

    [Fact]
    public void A_clone_shares_its_members_and_leaves_inherited_properties_out()
    {
        // The clone is shallow: the elements are new objects, but the array in Own is shared. The
        // inherited field is copied and the inherited property is not, so it falls back to 0; a
        // null element stays null.
        Derived?[] source = [new() { Field = 1, Inherited = 2, Own = [3] }, null];

        var copy = Util.Clone(source);

        Assert.NotSame(source[0], copy[0]);
        Assert.Equal((1, 0), (copy[0]!.Field, copy[0]!.Inherited));
        Assert.Same(source[0]!.Own, copy[0]!.Own);
        Assert.Null(copy[1]);
        Assert.Equal(new ItemAmount("Gold", 4), Util.Clone(new ItemAmount("Gold", 4)));
        Assert.Equal(BatchMode.Merge, Util.Clone(BatchMode.Merge));
    }

    [Fact]
    public void A_resource_reports_changes_and_refuses_another_type()
    {
        // Subscribing delivers the current null at once. The repeated "Zarn" and the refused
        // number report nothing, while going back to null does.
        List<string?> seen = [];
        var resource = new Resource<string>("texts/title");
        resource.Subscribe(seen.Add);

        resource.Data = "Zarn";
        resource.Data = "Zarn";
        Assert.Throws<InvalidCastException>(() => resource.Data = 1);
        resource.Data = null;

        Assert.Equal([null, "Zarn", null], seen);
    }

    private void ChangeScene()
    {
        // The frame after the load lets the change of scene take effect before the test looks.
        Scenes.Load(0);
        game.Frames();
    }

    private sealed class Talker : ISystem
    {
        public Talker() => DebugLog.Info("made");

        public bool IsReady => true;

        public void Setup() => DebugLog.Info("set up");
    }

    private sealed class Only : SingletonBehaviour<Only>
    {
        protected override void Init() => DebugLog.Info(Name);
    }

    private class Base
    {
        public int Field;

        public int Inherited { get; set; }
    }

    private sealed class Derived : Base
    {
        public int[] Own { get; set; } = [];
    }
}
