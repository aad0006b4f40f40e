/*
 * Checks what the draw list holds after Build: which renderers each camera sees, in what order,
 * with which lights and at what cost. The tests place cards in front of a camera at the origin
 * that looks along +z, then build the list and read its items, passes and triangle count. Each
 * pass belongs to one camera and marks ranges of the shared items, one for solid and one for
 * blended materials.
 */
using Nexo.Rendering;

namespace Nexo.Tests;

public sealed class DrawListTests : IDisposable
{
    private readonly HeadlessGame game = new();
    private readonly DrawList list = new();
    private readonly Camera camera;

    public DrawListTests() => camera = new SceneObject("Camera").Add<Camera>();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0, 0, 10, true)]
    [InlineData(9.5f, 0, 10, true)]
    [InlineData(10, 0, 10, false)]
    [InlineData(-10, 0, 10, false)]
    [InlineData(0, 6.5f, 10, false)]
    [InlineData(0, -6.5f, 10, false)]
    [InlineData(0, 0, -10, false)]
    [InlineData(0, 0, 1001, false)]
    public void OnlyWhatReachesIntoTheViewIsDrawn(float x, float y, float z, bool isDrawn)
    {
        var card = Cards.Place(new Material(), new Vector3(0, 0, 5));
        // Building once with the card in view makes the second build prove that it notices the
        // move and doesn't reuse old bounds.
        list.Build();

        card.Transform.Position = new Vector3(x, y, z);
        list.Build();

        // A card is two triangles. At x = 9.5 its centre is near the edge and part of it still
        // reaches into view; at x = 10 none does.
        Assert.Equal(isDrawn ? 2 : 0, list.TriangleCount);
    }

    [Fact]
    public void SolidsGoFromNearToFarThenBlendedFromFarToNear()
    {
        Place("near glass", 2, BlendMode.Transparent);
        Place("far wall", 40);
        // By distance alone this would be the first blended item; its sorting order puts it last.
        Place("raised spark", 90, BlendMode.Additive).SortingOrder = 1;
        Place("far spark", 30, BlendMode.Additive);
        // A decal comes before other blended items, although at distance 1 it would otherwise be
        // drawn after the glass.
        Place("shadow", 1, BlendMode.Transparent).Material!.Decal = true;
        Place("near wall", 4);

        list.Build();

        Assert.Equal(["near wall", "far wall"], Names(list.Passes[0].Solid));
        Assert.Equal(["shadow", "far spark", "near glass", "raised spark"], Names(list.Passes[0].Blended));
    }

    [Fact]
    public void CamerasDrawByDepthAndSeeOnlyRunningRenderersOnTheirLayers()
    {
        // The lower depth draws first, so this camera owns pass 0 although it was created second.
        // Masks hold one bit per layer: 1 shows layer 0 and 2 shows layer 1, where the gun is.
        var world = new SceneObject("World camera").Add<Camera>();
        (world.Depth, world.Layers, camera.Layers) = (-1, new LayerMask(1), new LayerMask(2));
        var hidden = Place("hidden", 5);
        var removed = Place("removed", 5);
        Place("wall", 5);
        Place("gun", 5).Owner.Layer = 1;
        hidden.Enabled = false;
        removed.Owner.DestroyNow();

        list.Build();

        Assert.Same(world, Camera.Main);
        Assert.Equal(["wall"], Names(list.Passes[0].Solid));
        Assert.Equal(["gun"], Names(list.Passes[1].Solid));
    }

    [Fact]
    public void AnObjectTakesTheLightsThatReachItBest()
    {
        RenderPipelineAsset.Active = new LightweightPipelineAsset { LightsPerObject = 2 };
        Place("near the lamps", 10);
        Place("in the dark", 100);
        // The lamps stand at z = 5, -10, 9, 3 and 7. With two lights per object, the card at z =
        // 10 takes those at 9 and 7, nearest first.
        foreach (var gap in (float[])[5, 20, 1, 7, 3])
        {
            new SceneObject("Lamp").Add<PointLight>().Transform.Position = new Vector3(0, 0, 10 - gap);
        }

        list.Build();

        var chosen = list.Items[0].Lights;
        Assert.Equal((2, 9, 7), (chosen.Count, list.Lights[chosen[0]].Position.Z, list.Lights[chosen[1]].Position.Z));
        // The closest lamp is 91 units from this card, beyond its reach.
        Assert.Equal(0, list.Items[1].Lights.Count);
    }

    [Fact]
    public void ASkinIsCulledWhereItsBonesAreAndNotWhereItsObjectIs()
    {
        var bone = Cards.PlaceSkinned(new Material(), new Vector3(0, 0, -50)).Bones[1]!;
        list.Build();
        Assert.Equal(0, list.TriangleCount);

        // Only the bone moves in front of the camera, which must be enough to make the skin
        // visible.
        bone.Position = new Vector3(0, 0, 5);
        list.Build();
        Assert.Equal(2, list.TriangleCount);
    }

    [Fact]
    public void ScreenAndWorldPointsLeadToEachOther()
    {
        camera.Transform.SetLocal(new Vector3(1, 2, 3), Rotations.FromEuler(0, 90, 0), new Vector3(3));
        (camera.FieldOfView, camera.Viewport) = (90, new Rect(0.5f, 0, 0.5f, 1));
        var aheadRightAndUp = new Vector3(11, 7, 1);

        var screen = camera.WorldToScreen(aheadRightAndUp);

        // Turned by 90 degrees, the camera looks along +x and its right is -z, so the point is 10
        // ahead, 5 up and 2 right. The expected values fit a 1280 by 800 screen: the right half is
        // 640 wide, x = 640 + 640 * (1 + 2 / 8) / 2 = 1040 and y = 800 * (1 + 5 / 10) / 2 = 600.
        // The object's scale of 3 must not change the depth of 10.
        Assert.InRange(Vector3.Distance(new Vector3(1040, 600, 10), screen), 0, 0.01);
        Assert.InRange(Vector3.Distance(aheadRightAndUp, camera.ScreenToWorld(screen)), 0, 0.001);
    }

    [Fact]
    public void AFailingOverlayIsLoggedOnceAndTheFrameIsStillBuilt()
    {
        new SceneObject("Broken").Add<BrokenOverlay>();
        Place("wall", 5);

        list.Build();
        // The overlay fails in both builds, yet only one error may be logged.
        list.Build();

        Assert.Contains("Broken", game.Log.TakeError());
        Assert.Equal(2, list.TriangleCount);
    }

    [Fact]
    public void AFrameAllocatesNothing()
    {
        var sparks = new DynamicMesh();
        Place("sparks", 3, BlendMode.Additive).Mesh = sparks.Mesh;
        Cards.PlaceSkinned(new Material(), new Vector3(0, 0, 4));
        new SceneObject("Lamp").Add<PointLight>();
        new SceneObject("Second camera").Add<Camera>();
        for (var i = 1; i < 40; i++)
        {
            Place("wall", i);
        }

        var allocated = 0L;
        for (var frame = 0; frame < 3; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            sparks.Clear();
            sparks.AddQuad(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Rect.Unit, Color.White);
            list.Build();
            // Assigned and not added up, so only the last frame counts; the earlier ones let
            // buffers grow and code warm up.
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // Two cameras each see 39 walls, the sparks and the skin: 2 * 41 = 82 items.
        Assert.Equal((0, 82), (allocated, list.Items.Length));
    }

    private static MeshRenderer Place(string name, float distance, BlendMode blend = BlendMode.Opaque) =>
        Cards.Place(new Material { Name = name, Blend = blend }, new Vector3(0, 0, distance));

    private string[] Names(Range range) => [.. list.Items[range].ToArray().Select(item => item.Material.Name)];

    private sealed class BrokenOverlay : Overlay
    {
        protected internal override void OnDraw() => throw new InvalidOperationException("No paint.");
    }
}
