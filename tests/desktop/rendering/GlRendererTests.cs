/*
 * Draws small scenes with the real renderer and compares single pixels with colours worked out
 * beforehand. xUnit builds a new instance for each test case, so each starts with a new RenderRig,
 * which brings its own display, window and empty game, and Dispose takes them down again. A test
 * places cards, changes the scene and calls Expect, which draws before it reads. Pixel alone does
 * not draw, so Draw has to come before it.
 */
using System.Runtime.CompilerServices;
using Nexo;
using Nexo.Rendering;
using Nexo.UI;

namespace ZarnShooter.Desktop.Tests;

// Alone, because they open the window inside the test process and set its environment to do so.
[CollectionDefinition(nameof(GlRendererTests), DisableParallelization = true)]
[Collection(nameof(GlRendererTests))]
public sealed class GlRendererTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);
    /// <summary>
    /// At a field of view of 90 degrees the view is twice as wide as it is far, so a card one metre
    /// wide spans 50 of the 100 pixels here, 25 at Ahead * 2 and 10 at Ahead * 5.
    /// </summary>
    private static readonly Vector3 Ahead = Vector3.UnitZ;

    private readonly RenderRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_card_shows_its_picture_upright_from_the_front_only()
    {
        var card = Cards.Place(new Material { Texture = RedAtTopLeft(), Repeat = false }, Ahead);
        rig.Expect(Red, 30, 70);
        rig.Expect(Blue, 70, 70);
        rig.Expect(Blue, 30, 30);

        card.Transform.LocalScale = new Vector3(-1, 1, 1);
        rig.Expect(Red, 70, 70);

        // The mirrored scale still applies, so the two flips cancel out and red is at the left
        // again once the back is drawn at all.
        card.Transform.LocalEuler = new Vector3(0, 180, 0);
        rig.Expect(Color.Black, 30, 70);
        card.Material!.DoubleSided = true;
        rig.Expect(Red, 30, 70);
    }

    [Fact]
    public void Surfaces_blend_and_a_later_camera_draws_over_walls()
    {
        Cards.Place(new Material { Color = Blue }, Ahead * 2);
        var front = Cards.Place(new Material { Color = Red with { A = 0.25f } }, Ahead).Material!;
        // With an alpha of 0.25 over blue, cutout drops the pixel, transparent gives 0.25 red and
        // 0.75 blue, additive keeps all the blue, and opaque ignores the alpha.
        foreach (var (blend, color) in ((BlendMode, Color)[])
            [
                (BlendMode.Cutout, Blue),
                (BlendMode.Transparent, new Color(0.25f, 0, 0.75f)),
                (BlendMode.Additive, new Color(0.25f, 0, 1)),
                (BlendMode.Opaque, Red),
            ])
        {
            front.Blend = blend;
            rig.Expect(color);
        }

        Cards.Place(new Material(), Ahead * 5).Owner.Layer = 1;
        rig.Expect(Red);
        // Mask 2 is the bit of layer 1, so this camera draws only the far white card, and clearing
        // the depth lets that win over the nearer red one.
        var over = new SceneObject("Weapon camera").Add<Camera>();
        (over.Clear, over.Layers) = (ClearMode.Depth, new LayerMask(2));
        rig.Expect(Color.White);
        rig.Expect(Red, 30, 30);

        // The world's blended surfaces come after the later camera's solids, and must still lie under them.
        front.Blend = BlendMode.Transparent;
        rig.Expect(Color.White);
        // The blue card starts near pixel 37, so at 30 the red blends with black.
        rig.Expect(new Color(0.25f, 0, 0), 30, 30);
    }

    [Theory]
    [InlineData(1)] // a skin whose vertices follow two bones at most, which the shader reads in fewer steps
    [InlineData(2)]
    [InlineData(3)]
    public void A_skin_follows_its_bone(int slot)
    {
        var skin = Cards.PlaceSkinned(new Material { Color = Red }, Ahead);
        var onSecondBone = slot switch
        {
            1 => new BoneWeights(0, 1, 0, 0, Vector4.UnitY),
            2 => new BoneWeights(0, 0, 1, 0, Vector4.UnitZ),
            _ => new BoneWeights(0, 0, 0, 1, Vector4.UnitW),
        };
        skin.Mesh!.BoneWeights = [.. Enumerable.Repeat(onSecondBone, 4)];
        rig.Expect(Red);

        // Scaled and then turned, the card is 0.2 wide and 1 high around x = 0.7, which is columns
        // 80 to 90 and rows 25 to 75. Without the turn it would miss row 70.
        skin.Bones[1]!.SetLocal(new Vector3(0.7f, 0, 0), Rotations.FromEuler(0, 0, 90), new Vector3(1, 0.2f, 1));

        rig.Expect(Color.Black);
        rig.Expect(Red, 85, 70);
    }

    [Fact]
    public void Sun_and_lamps_light_what_faces_them_and_fog_ends_in_the_sky()
    {
        var dusk = new SceneObject("Dusk").Add<SceneLighting>();
        (dusk.SkyAmbient, dusk.GroundAmbient, dusk.SunColor, dusk.SunIntensity) = (Color.Black, Color.Black, Red, 1);
        (dusk.SunHeading, dusk.SunElevation) = (180, 0);
        var card = Cards.Place(new Material(), Ahead);
        rig.Expect(Red);
        dusk.SunHeading = 30;
        rig.Expect(Color.Black);

        // The lamps stand at the origin, a metre before the card. Their light is summed before the
        // square root is taken: one gives 0.5, two give about 0.71.
        for (var lamps = 1; lamps <= LightSet.Capacity; lamps++)
        {
            var lamp = new SceneObject("Lamp").Add<PointLight>();
            (lamp.Color, lamp.Range, lamp.Intensity) = (Blue, 100, 0.25f);
            rig.Expect(new Color(0, 0, MathF.Sqrt(lamps * 0.25f)));
        }

        card.Enabled = false;
        rig.Draw();
        var horizon = rig.Pixel(60, 49);
        card.Enabled = true;
        // Distance and size grow by the same factor, so the card covers the same pixels as before,
        // now at the end of the fog.
        card.Transform.SetLocal(Ahead * dusk.FogEnd, Quaternion.Identity, new Vector3(dusk.FogEnd));
        Assert.NotEqual(Color.Black, horizon);
        rig.Expect(horizon, 60, 49);
    }

    [Fact]
    public void Baked_light_comes_from_a_lightmap_or_a_probe_and_the_sun_stays_live()
    {
        var dusk = new SceneObject("Dusk").Add<SceneLighting>();
        (dusk.SunColor, dusk.SunIntensity, dusk.SunHeading, dusk.SunElevation) = (Red, 1, 180, 0);
        dusk.Sun = new SceneObject("Sun").Transform;
        var probes = new ProbeGrid(Bounds.Around(Ahead, Vector3.One), default);
        // M42 is green light and M44 the share of the sun that arrives; the square root of 0.25 is
        // the red of 0.5 expected below.
        Array.Fill(probes.Probes, default(Matrix4x4) with { M42 = 1, M44 = 0.25f });
        // The left texel has no baked light and full alpha, which lets the sun in. The right one
        // has blue light and an alpha of 0, which shuts the sun out.
        var lightmap = new Texture(2, 1, [0, 0, 0, 255, 0, 0, 255, 0]) { IsLightmap = true };
        dusk.Bakes = (new(dusk.ToSun, [lightmap], probes), new(dusk.ToSun, [], new ProbeGrid(probes.Box, default)));
        var card = Cards.Place(new Material(), Ahead);
        card.Mesh!.LightmapUvs = card.Mesh.Uvs;
        rig.Expect(new Color(0.5f, 1, 0));

        (card.LightmapIndex, card.LightmapScaleOffset) = (0, new Vector4(0, 0, 0.25f, 0));
        rig.Expect(Red);
        card.LightmapScaleOffset = new Vector4(0, 0, 0.75f, 0);
        rig.Expect(Blue);

        // Turned by 60 degrees, the sun is no longer where the shadow was baked for.
        dusk.Sun.LocalEuler = new Vector3(0, 60, 0);
        rig.Expect(new Color(0.744f, 0, 1));
        dusk.Sun.Owner.Active = false;
        rig.Expect(Color.Black);
    }

    [Fact]
    public void Overlays_are_clipped_and_a_distance_field_has_a_sharp_edge()
    {
        var batch = new SceneObject("Overlay").Add<Sheet>().Batch;
        var window = new Rect(0, 0, RenderRig.Size, RenderRig.Size);
        // The clip is the upper left quarter, as y counts upwards. Unclipped, the pixel at (10,
        // 10) would be blue.
        batch.AddRect(new Brush(RedAtTopLeft(), Clip: new Rect(0, 50, 50, 50)), window, Rect.Unit, Color.White);
        rig.Expect(Red, 10, 90);
        rig.Expect(Color.Black, 10, 10);

        batch.Clear();
        // Stretched over 100 pixels, the alpha falls from column 25 to column 75 and passes one
        // half at 50, where the edge must be cut.
        var insideAtLeft = new Texture(2, 1, [255, 255, 255, 255, 255, 255, 255, 0]);
        batch.AddRect(new Brush(insideAtLeft, IsDistanceField: true), window, Rect.Unit, Blue);
        rig.Expect(Blue, 48, 90);
        rig.Expect(Color.Black, 51, 90);
    }

    [Fact]
    public void A_canvas_with_a_camera_lies_under_what_later_cameras_draw()
    {
        var canvas = new SceneObject("Canvas").Add<Canvas>();
        canvas.Owner.Add<Image>().Color = Blue;
        Cards.Place(new Material { Color = Red, Unlit = true }, Ahead);
        var later = rig.Camera.Owner.Clone().Require<Camera>();
        (later.Depth, later.Clear) = (1, ClearMode.Depth);
        rig.Expect(Blue);

        canvas.Camera = rig.Camera;
        rig.Expect(Red);
        rig.Expect(Blue, 10, 10);
    }

    [Fact]
    public void The_device_lets_go_of_assets_that_are_destroyed_or_forgotten()
    {
        var kept = Cards.Place(new Material { Texture = RedAtTopLeft() }, Ahead);
        DrawAndForgetACard();
        Assert.Equal(4, rig.Renderer.ResourceCount);

        kept.Material!.Texture!.Destroy();
        rig.Draw();
        GC.Collect();
        // Drawn again so that the renderer can notice what the collection took. Of two meshes and
        // two textures, only the kept card's mesh remains.
        rig.Draw();

        Assert.Equal(1, rig.Renderer.ResourceCount);
    }

    [Fact]
    public void A_broken_mesh_is_named_once_and_drawn_when_it_is_mended()
    {
        var mesh = Cards.Place(new Material(), Ahead).Mesh!;
        mesh.Indices = [0, 1, 2, 0, 2, 4];
        rig.Draw();
        rig.Expect(Color.Black);
        Assert.Contains("Card (Mesh) cannot be drawn: an index", rig.Game.Log.TakeError());

        // The card has four vertices, so 3 is the last valid index. This writes into the array
        // without assigning the property, hence the call to MarkChanged.
        mesh.Indices[^1] = 3;
        mesh.MarkChanged();
        rig.Expect(Color.White);
    }

    private static Texture RedAtTopLeft() =>
        new(2, 2, [255, 0, 0, 255, 0, 0, 255, 255, 0, 0, 255, 255, 0, 0, 255, 255]);

    // A method of its own, so that no local of the test keeps the card alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void DrawAndForgetACard()
    {
        var card = Cards.Place(new Material { Texture = RedAtTopLeft() }, Ahead);
        // Drawn before it is destroyed, so that the renderer holds its mesh and texture.
        rig.Draw();
        card.Owner.DestroyNow();
        rig.Game.Frames();
    }

    private sealed class Sheet : Overlay;
}
