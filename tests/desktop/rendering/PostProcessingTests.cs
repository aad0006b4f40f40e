/*
 * Switches on post-processing effects and checks pixels that should change beside others that
 * should not. The constructor puts a layer and a volume on the rig's camera; tests set properties
 * of that layer or of the volume's profile and then draw. A white card one metre ahead, on pixels
 * 25 to 75, is the common subject. The class shares the collection of GlRendererTests, so the two
 * do not run at the same time.
 */
using Nexo;
using Nexo.Rendering;
using Nexo.UI;

namespace ZarnShooter.Desktop.Tests;

[Collection(nameof(GlRendererTests))]
public sealed class PostProcessingTests : IDisposable
{
    private static readonly Color Grey = new(0.4f, 0.4f, 0.4f);
    private static readonly Color Red = new(1, 0, 0);

    private readonly RenderRig rig = new();
    private readonly PostProcessLayer layer;
    private readonly PostProcessProfile profile;
    /// <summary>
    /// Field initialisers run in textual order, so the rig and its game exist before the card is
    /// placed.
    /// </summary>
    private readonly MeshRenderer card = Cards.Place(new Material(), Vector3.UnitZ);

    public PostProcessingTests()
    {
        layer = rig.Camera.Owner.Add<PostProcessLayer>();
        profile = rig.Camera.Owner.Add<PostProcessVolume>().Profile;
    }

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(AntiAliasing.FastApproximate, 1)]
    [InlineData(AntiAliasing.None, 4)]
    public void A_slanted_edge_gets_shades_between_its_two_sides(AntiAliasing mode, int samples)
    {
        card.Transform.LocalEuler = new Vector3(0, 0, 10);
        Assert.Equal(0, ShadesAlongTopEdge());

        (layer.AntiAliasing, layer.Samples) = (mode, samples);
        Assert.InRange(ShadesAlongTopEdge(), 15, 90);
        rig.Expect(Color.White);
    }

    [Fact]
    public void Grading_takes_the_world_and_the_weapon_but_no_overlay()
    {
        card.Color = Red;
        var weapon = Cards.Place(new Material { Color = new Color(0, 1, 0) }, new Vector3(0, 0, 4));
        weapon.Owner.Layer = 1;
        rig.Camera.Layers = new LayerMask(1);
        var over = new SceneObject("Weapon camera").Add<Camera>();
        (over.Depth, over.Clear, over.Layers) = (1, ClearMode.Depth, new LayerMask(2));
        profile.ColorGrading = new ColorGrading { Active = true, Saturation = 0 };
        // Without saturation a colour keeps only its brightness: 0.587 for full green and 0.299
        // for full red. The weapon's camera has no PostProcessLayer, yet its picture is graded
        // too.
        rig.Expect(new Color(0.587f, 0.587f, 0.587f));
        rig.Expect(new Color(0.299f, 0.299f, 0.299f), 30, 30);

        FillWindow<RawImage>().Color = Red;
        rig.Expect(Red);
    }

    [Fact]
    public void Only_what_is_bright_glows_and_by_the_intensity()
    {
        profile.Bloom.Active = true;
        var glow = BesideCard();
        profile.Bloom.Intensity = 2;
        // BesideCard draws again here, now at intensity 2, so the glow must grow by at least 0.05
        // over the first measurement.
        Assert.InRange(glow, 0.05f, BesideCard() - 0.05f);

        card.Color = Grey;
        Assert.Equal(0, BesideCard());
    }

    [Fact]
    public void Colours_part_at_the_edge_of_the_picture_only()
    {
        card.Transform.LocalScale = new Vector3(1.8f);
        profile.ChromaticAberration = new ChromaticAberration { Active = true, Intensity = 1 };
        rig.Expect(Color.White);
        // The card ends at column 95. Red is pushed outwards past that edge, while blue is drawn
        // inwards and fades in the last covered column.
        Assert.True(rig.Pixel(95, 90) is { R: > 0.3f, G: 0, B: 0 });
        Assert.True(rig.Pixel(94, 90) is { R: 1, G: 1, B: < 0.7f });
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void Only_what_lies_beyond_the_focus_is_blurred(int samples)
    {
        // A second camera must leave the first one's depth alone.
        var over = new SceneObject("Weapon camera").Add<Camera>();
        (over.Depth, over.Clear, over.Layers) = (1, ClearMode.Depth, default);
        (profile.DepthOfField.Active, layer.FocusDistance, layer.Samples) = (true, 2, samples);
        rig.Expect(Color.White, 74);
        rig.Expect(Color.Black, 75);

        // Fifty times as far and as large, the card covers the same columns, so only its distance
        // beyond the focus at 2 can soften the edge.
        card.Transform.SetLocal(Vector3.UnitZ * 50, Quaternion.Identity, new Vector3(50));
        rig.Draw();
        Assert.InRange(rig.Pixel(74, 50).R, 0.3f, 0.9f);
        Assert.InRange(rig.Pixel(75, 50).R, 0.1f, 0.7f);
    }

    [Fact]
    public void Exposure_adapts_gradually_and_within_its_limits()
    {
        card.Transform.LocalScale = new Vector3(3);
        card.Color = new Color(0.3f, 0.3f, 0.3f);
        profile.AutoExposure = new AutoExposure { Active = true, MaxLuminance = 4, AdaptationTime = 0.1f };
        rig.Expect(Grey);

        card.Color = Color.White;
        rig.Game.Frames();
        rig.Expect(Color.White);
        // Each turn both advances the game and draws. At 60 frames a second, 40 of them last over
        // six times the adaptation time of 0.1.
        for (var frame = 0; frame < 40; frame++)
        {
            rig.Game.Frames();
            rig.Draw();
        }

        rig.Expect(new Color(0.5f, 0.5f, 0.5f));
    }

    [Fact]
    public void A_camera_view_shows_its_camera_upright_in_its_own_light_over_what_lies_behind()
    {
        var preview = new SceneObject("Preview").Add<Camera>(added => added.Offscreen = true);
        (preview.Depth, preview.FieldOfView, preview.Background) = (-1, 90, Color.Clear);
        (preview.Clear, preview.Transform.Position) = (ClearMode.Color, new Vector3(0, -100, 0));
        var light = preview.Owner.Add<SceneLighting>();
        (light.SunIntensity, light.SkyAmbient, light.GroundAmbient) = (0, Color.Black, Color.Black);
        // Half a metre above the preview camera's axis and one metre ahead, the card fills rows 50
        // to 100. The rows below stay clear and show the main camera's white card.
        Cards.Place(new Material { Emission = Red }, new Vector3(0, -99.5f, 1));
        FillWindow<CameraView>().Camera = preview;

        rig.Expect(Red, 50, 70);
        rig.Expect(Color.White, 50, 30);
        Assert.Same(rig.Camera, Camera.Main);

        preview.Enabled = false;
        rig.Expect(Color.White, 50, 70);
    }

    private static T FillWindow<T>()
        where T : Graphic, new() =>
        new SceneObject("Canvas").Add<Canvas>().Owner.Add<T>();

    private float BesideCard()
    {
        rig.Draw();
        return rig.Pixel(80, 50).R;
    }

    private int ShadesAlongTopEdge()
    {
        rig.Draw();
        // Tilted by 10 degrees, the edge climbs from about row 72 to row 79 within these 40
        // columns, which keep clear of the card's corners.
        var pixels = Enumerable.Range(30, 40).SelectMany(x => Enumerable.Range(65, 20).Select(y => rig.Pixel(x, y)));
        return pixels.Count(pixel => pixel.R is > 0.1f and < 0.9f);
    }
}
