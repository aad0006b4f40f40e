/*
 * Checks animation clips from drawing to playing. Each test adds clips to a small leg model that
 * the constructor builds, and GlbWriter turns the model into a file. Where a clip is played, Play
 * loads that file from memory, stacks two clips in a layer mixer and advances them by one second.
 * Clips must be added before the model is written, because Play uses what the model holds at that
 * moment.
 */
using Nexo;
using Nexo.Animation;
using Nexo.Rendering;
using ZarnShooter.ContentBuilder.Art;

namespace ZarnShooter.Content.Tests;

public sealed class ClipTests : IDisposable
{
    private readonly HeadlessGame game = new((Materials.Painted + ".json", """{ "type": "Material" }"""));
    private readonly Model model = new("leg");
    private readonly Model hips;
    private readonly Model foot;

    public ClipTests()
    {
        // Bones are placed in the model's space and not relative to their parent: the foot's Y of
        // 0 is the ground, one unit below the hips.
        hips = model.Bone("Hips", 0, 1, 0);
        foot = hips.Bone("Thigh", 0.2f, 1, 0).Bone("Shin", 0.2f, 0.5f, 0).Bone("Foot", 0.2f, 0, 0);
        model.Pen.Bind(foot).Box(1, 1, 1);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void AFootStaysPlantedThroughTheFileAndAnAdditiveLayer()
    {
        // The foot is planted after the hips have moved, since a later move of the hips would
        // carry it away again. Dip moves the hips once more, so it has to plant the foot for
        // itself.
        void Crouch(Pose pose) => Plant(pose.Move(hips, y: -0.2f).Turn(hips, y: 30));
        void Plant(Pose pose) => pose.Reach(foot, foot.Origin, bend: Vector3.UnitZ);
        model.Animate("Crouch", 1).Looping().Do((pose, _) => Crouch(pose)).Event(0.5f, "Feet", "Down");
        model.Animate("Dip", 2).AddedTo(Crouch)
            .Keys(new(0, _ => { }), new(2, pose => pose.Move(hips, x: 0.4f, y: -0.4f).Turn(hips, z: 20), Ease.In))
            .Do((pose, _) => Plant(pose));

        var (leg, crouch, dip) = Play("Crouch", "Dip");

        Assert.Equal((1, true, 2, false), (crouch.Length, crouch.IsLooping, dip.Length, dip.IsLooping));
        Assert.Equal([new ClipEvent("Feet", 0.5f, "Down")], crouch.Events);
        // One second is half of Dip, and Ease.In has by then covered a quarter of the way: X is
        // 0.4 / 4 = 0.1, and Y is 1 - 0.2 - 0.4 / 4 = 0.7.
        Assert.Equal(0, Vector3.Distance(new Vector3(0.1f, 0.7f, 0), leg.Search("Hips")!.Position), 0.001f);
        Assert.Equal(0, Vector3.Distance(foot.Origin, leg.Search("Foot")!.Position), 0.001f);
        Assert.Equal(1, leg.Search("Foot")!.Forward.Z, 0.001f);
        Assert.True(leg.Search("Shin")!.Position.Z > 0.2f);
    }

    [Theory]
    [InlineData(20, 1)]
    [InlineData(-20, 0)]
    public void OnlyWhatACameraMaySeeIsPosed(float distance, int samples)
    {
        model.Animate("Turn", 1).Do((pose, time) => pose.Turn(foot, y: time * 90));
        model.Animate("Still", 1);
        var (leg, _, _) = Play("Turn", "Still");
        leg.Position = new Vector3(0, 0, distance);
        new SceneObject("Camera").Add<Camera>();

        // Play has already advanced the graph, yet the count for the leg behind the camera must be
        // 0, so advancing alone may not sample a pose.
        new DrawList().Build();

        Assert.Equal(samples, leg.Owner.Require<Animator>().SampleCount);
    }

    [Fact]
    public void AClipMayNotMoveTheRoot()
    {
        model.Animate("Hop", 1).Do((pose, time) => pose.Move(model, y: time));
        // The mistake surfaces when the model is written, not when the clip is declared.
        Assert.Contains("leg#Hop", Assert.Throws<InvalidOperationException>(() => GlbWriter.Write(model)).Message);
    }

    /// <summary>Loads the model as the game does, and plays one second of a clip with another added to it.</summary>
    private (Transform Leg, AnimationClip Beneath, AnimationClip Added) Play(string beneath, string added)
    {
        var files = new MemoryAssetFiles(new Dictionary<string, byte[]> { ["leg.glb"] = GlbWriter.Write(model) });
        var library = new AssetLibrary(files, BuiltInAssets.Library);
        var leg = library.Load<Template>("leg")!.Spawn();
        var first = library.Load<AnimationClip>($"leg#{beneath}")!;
        var second = library.Load<AnimationClip>($"leg#{added}")!;
        var graph = new PlayableGraph("Test");
        var layers = new LayerMixerNode(graph);
        layers.AddInput(new ClipNode(graph, first), weight: 1);
        layers.SetAdditive(layers.AddInput(new ClipNode(graph, second), weight: 1), true);
        graph.AddOutput("Out", leg.Add<Animator>()).SetSource(layers);
        graph.Advance(1);
        return (leg.Transform, first, second);
    }
}
