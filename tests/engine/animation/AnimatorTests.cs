/*
 * Tests the animator mostly through the position of one bone, moved by a state machine read from
 * JSON or by a graph built in code. The game holds the JSON and moves time; the constructor then
 * builds an actor with a child named Bone, loads the controller and gives its Walk state a clip.
 * Tests set parameters, let time pass and compare the bone, the current state or the events heard
 * with values worked out beforehand.
 */
using Nexo.Animation;

namespace Nexo.Tests;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// The order of AnyState matters: Dead stands before Hit and wins when both hold. Walk plays at
    /// Speed divided by MadeFor, so a Speed of 1 gives half the rate.
    /// </summary>
    private const string States = """
        {
          "type": "AnimatorController", "Booleans": ["Walk", "Hit", "Dead"], "Floats": ["Speed"],
          "AnyState": [{ "To": "Dead", "When": { "Dead": true } }, { "To": "Hit", "When": { "Hit": true } }],
          "States": [
            { "Name": "Idle", "Transitions": [{ "To": "Walk", "When": { "Walk": true }, "Blend": 1 }] },
            { "Name": "Walk", "RateFollows": "Speed", "MadeFor": 2 },
            { "Name": "Hit", "Transitions": [{ "To": "Idle", "When": { "Hit": false }, "ExitTime": 0.9 }] },
            { "Name": "Dead" }
          ]
        }
        """;

    /// <summary>
    /// In bad.json one transition leads to a state that does not exist, which is reported only when
    /// a test asks for that controller.
    /// </summary>
    private readonly HeadlessGame game = new(
        ("good.json", States), ("bad.json", States.Replace("\"To\": \"Dead\"", "\"To\": \"Gone\"")));
    private readonly Animator animator;
    private readonly Transform bone;

    public AnimatorTests()
    {
        animator = new SceneObject("Actor").Add<Animator>();
        bone = new SceneObject("Bone", animator.Transform).Transform;
        animator.Controller = BuiltInAssets.Require<AnimatorController>("good");
        animator.Controller.States[1].Clip = Slide(new Vector3(4, 0, 0), new Vector3(8, 0, 0), loops: true);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_state_blends_in_at_the_rate_of_its_float_and_sends_an_event_each_lap()
    {
        List<string> heard = [];
        animator.AddReceiver("Feet", heard.Add);
        animator.SetBool("Walk", true);
        animator.SetFloat("Speed", 1);
        game.Seconds(0.5);
        // Half a second at half the rate reaches a quarter of the clip, x = 5. Blended in by half
        // from x = 0, that is 2.5.
        Assert.Equal(2.5f, bone.LocalPosition.X, 0.01f);

        game.Seconds(4);
        // 4.5 seconds at half the rate are 2.25 laps. They pass the event at 0.5 and 1.5, and the
        // next would come at 2.5.
        Assert.Equal(2.25f, animator.CurrentState.NormalizedTime, 0.01f);
        Assert.Equal(5, bone.Position.X, 0.01f);
        Assert.Equal(["Down", "Down"], heard);
    }

    [Fact]
    public void Exit_times_are_waited_for_the_first_any_state_holds_and_a_pooled_object_comes_back_new()
    {
        animator.SetBool("Hit", true);
        game.Frames();
        animator.SetBool("Hit", false);
        game.Seconds(0.8);
        Assert.Equal("Hit", animator.CurrentState.Name);
        game.Seconds(0.2);
        Assert.Equal("Idle", animator.CurrentState.Name);

        animator.SetBool("Hit", true);
        animator.SetBool("Dead", true);
        game.Seconds(2);
        // The time runs on although Dead stays true, so the any-state transition does not enter
        // its own state again and again.
        Assert.True(animator.CurrentState is { Name: "Dead", NormalizedTime: > 1.9f });

        animator.Owner.Active = false;
        animator.Owner.Active = true;
        // If the parameters outlived the restart, Dead would take over from Idle in this frame.
        game.Frames();
        Assert.Equal("Idle", animator.CurrentState.Name);
    }

    [Fact]
    public void Poses_are_sampled_only_when_a_bone_is_read_and_nothing_is_allocated()
    {
        var muzzle = new SceneObject("Muzzle", bone).Transform;
        animator.Play("Walk");
        animator.SetFloat("Speed", 2);
        game.Seconds(0.5);
        Assert.Equal(0, animator.SampleCount);
        Assert.Equal(6, muzzle.Position.X, 0.01f);
        Assert.Equal(6, bone.Position.X, 0.01f);
        Assert.Equal(1, animator.SampleCount);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            ((IClocked)animator).Advance(0.01f);
            _ = muzzle.Position;
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void Layers_add_their_difference_from_rest_and_an_empty_layer_hides_nothing()
    {
        animator.Controller = null;
        bone.LocalPosition = Vector3.UnitY;
        var graph = new PlayableGraph("Test");
        var mixer = new MixerNode(graph);
        mixer.AddInput(new ClipNode(graph, Slide(new Vector3(4, 1, 0), new Vector3(4, 1, 0))), weight: 0.25f);
        mixer.AddInput(new ClipNode(graph, Slide(new Vector3(8, 1, 0), new Vector3(8, 1, 0))), weight: 0.5f);
        var layers = new LayerMixerNode(graph);
        layers.AddInput(mixer, weight: 1);
        var kick = new ClipNode(graph, Slide(Vector3.UnitY, new Vector3(0, 3, 0))) { Duration = 1 };
        layers.SetAdditive(layers.AddInput(kick, weight: 0.5f), true);
        layers.AddInput(new MixerNode(graph), weight: 1);
        graph.AddOutput("Out", animator).SetSource(layers);
        List<string> heard = [];
        animator.AddReceiver("Feet", heard.Add);

        graph.Play();
        game.Seconds(2);

        // x is 0.25 * 4 + 0.5 * 8 = 5, with the missing quarter of the weight taken from rest at
        // 0. y is 1 plus half of the kick's rise of 2.
        Assert.Equal(0, Vector3.Distance(new Vector3(5, 2, 0), bone.Position), 0.001f);
        Assert.Equal((1, 3), (kick.Time, heard.Count));
    }

    [Fact]
    public void Wrong_names_are_reported()
    {
        Assert.Contains("Gone", Assert.Throws<ContentException>(() => BuiltInAssets.Require<Asset>("bad")).Message);
        Assert.Contains("Fly", Assert.Throws<ArgumentException>(() => animator.SetBool("Fly", true)).Message);
    }

    /// <summary>
    /// The track named Absent matches no bone of the actor, so tests that play the clip also show
    /// that such a track does no harm.
    /// </summary>
    private static AnimationClip Slide(Vector3 from, Vector3 to, bool loops = false) => new()
    {
        Length = 1,
        IsLooping = loops,
        Tracks = [new BoneTrack("Bone") { Positions = new([0, 1], [from, to]) }, new BoneTrack("Absent")],
        Events = [new ClipEvent("Feet", 0.5f, "Down")],
    };
}
