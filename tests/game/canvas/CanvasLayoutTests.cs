/*
 * Tests how canvases place, scale, group and draw their rectangles, on a small gallery scene or on
 * templates spawned from JSON. Positions are compared in pixels, with the origin at the bottom
 * left and y pointing up, in a design of 1280 by 800. The later tests look at the canvas's layout
 * count and mesh, to see which changes cost work and what is really drawn.
 */
using Nexo;
using Nexo.UI;

namespace ZarnShooter.Tests;

public sealed class CanvasLayoutTests
{
    /// <summary>
    /// Edges are measured inwards from the parent: top 20 and height 50 give y = 800 - 20 - 50 =
    /// 730, and right 10 with width 100 gives x = 1170 whatever the pivot. Left and right together
    /// set the width, 1280 - 10 - 30 = 1240. A plain y counts from the parent's middle: 400 + 100 -
    /// 25 = 475. 'within' takes fractions of the parent, here the lower right quarter from x = 640,
    /// and an axis with no entries fills it, hence the height of 400.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0, 1280, 800)]
    [InlineData("'left': 10, 'top': 20, 'width': 100, 'height': 50", 10, 730, 100, 50)]
    [InlineData("'right': 10, 'bottom': 20, 'width': 100, 'height': 50, 'pivot': [0.2, 0.9]", 1170, 20, 100, 50)]
    [InlineData("'left': 10, 'right': 30, 'y': 100, 'height': 50", 10, 475, 1240, 50)]
    [InlineData("'within': [0.5, 0, 0.5, 0.5], 'left': 10, 'width': 100", 650, 0, 100, 400)]
    public void A_rectangle_is_placed_by_its_edges(string rect, float x, float y, float width, float height)
    {
        using var game = new GalleryGame();
        GalleryGame.Spawn($$"""
            { "type": "Template", "components": { "Canvas": {} }, "children": [{ "name": "It", "rect": { {{rect}} } }] }
            """);
        AssertCovers(new Rect(x, y, width, height), game.Find("It"));
    }

    /// <summary>
    /// The first entry fixes one axis three times over, the second gives a padding of three
    /// numbers, and the third names a sprite that does not exist.
    /// </summary>
    [Theory]
    [InlineData("'rect': { 'left': 0, 'right': 0, 'width': 5 }", "left and right")]
    [InlineData("'components': { 'RowLayout': { 'Padding': [1, 2, 3] } }", "[across, down]")]
    [InlineData("'components': { 'Image': { 'Sprite': 'nothing' } }", "no Sprite")]
    public void A_mistake_in_content_is_explained(string entry, string words)
    {
        using var game = new GalleryGame();
        var error = Assert.Throws<ContentException>(() => GalleryGame.Spawn($"{{ 'type': 'Template', {entry} }}"));
        Assert.Contains(words, error.Message);
    }

    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 800, so that nothing is cut off: 1024
    /// by 768 gives 0.8 and 0.96, hence 0.8.
    /// </summary>
    [Theory]
    [InlineData(960, 600, 0.75f)]
    [InlineData(1024, 768, 0.8f)]
    [InlineData(3440, 1440, 1.8f)]
    public void The_whole_design_fits_any_window_and_keeps_to_its_edges(int width, int height, float scale)
    {
        using var game = new GalleryGame();
        (game.Window.Width, game.Window.Height) = (width, height);
        game.Frames();
        // The pictures keep 24 units from the right and top edges: 400 - 376 and 324 - 300, both
        // times the scale.
        AssertCovers(
            new Rect(width - (400 * scale), height - (324 * scale), 376 * scale, 300 * scale), game.Find("Pictures"));
    }

    [Fact]
    public void The_transform_and_the_rectangle_are_two_views_of_one_place()
    {
        using var game = new GalleryGame();
        var list = game.Find("List");
        list.Transform.LocalPosition += new Vector3(5, -6, 0);
        // The list began at (0, -24), so the move made through its transform shows up in the
        // rectangle's position.
        Assert.Equal(new Vector2(5, -30), list.Position);

        var before = list.PixelBounds;
        list.Transform.SetParent(game.Find("Sheet").Transform, keepWorldPose: true);
        AssertCovers(before, list);

        var copy = list.Owner.Clone(game.Canvas.Transform).Require<RectTransform>();
        Assert.Equal(list.Position, copy.Position);
    }

    [Fact]
    public void A_canvas_inside_another_is_scaled_once_and_is_whole_again_when_it_leaves()
    {
        // This window doubles the design, so an inner canvas that applied its own scale as well
        // would come out too large.
        using var game = new GalleryGame();
        (game.Window.Width, game.Window.Height) = (2560, 1600);
        var inner = new SceneObject("Inner").Add<Canvas>();
        inner.Transform.SetParent(game.Find("List").Transform, keepWorldPose: false);
        AssertCovers(game.Find("List").PixelBounds, inner.Rect);

        inner.Transform.SetParent(null, keepWorldPose: false);
        AssertCovers(new Rect(0, 0, 2560, 1600), inner.Rect);
    }

    [Fact]
    public void Groups_follow_their_text_and_their_children()
    {
        using var game = new GalleryGame();
        var (panel, story) = (game.Find("Controls"), game.Get<Label>("Story"));
        var (height, lineHeight) = (panel.Area.Height, Font.Default.LineHeight * story.Size);
        var lines = story.Rect.Area.Height / lineHeight;
        Assert.InRange(lines, 1.99f, 3.01f);
        Assert.Equal(game.Find("Icon").PixelBounds.Max.X + 8, game.Find("Rest").PixelBounds.X, 0.01f);
        Assert.Equal(408, game.Find("Price").PixelBounds.Max.X, 0.01f);
        Assert.True(Vector2.LessThanOrEqualAll(game.Get<Label>("Tight").ShownSize, game.Find("Tight").Area.Size));

        story.Text = "Short";
        game.Find("Play").Owner.Active = false;
        // With the text down to one line and Play hidden, Locked moves up: from the top at 760 go
        // one line, a gap of 8 and its own height of 56.
        AssertCovers(new Rect(40, 760 - lineHeight - 8 - 56, 368, 56), game.Find("Locked"));
        // The panel loses all but one line of the text, and 64 for the hidden button of 56 with
        // its gap of 8.
        Assert.Equal(height - ((lines - 1) * lineHeight) - 64, panel.Area.Height, 0.01f);

        // Fourth now comes first, which pushes Second to third place, two steps of 124 lower: 652
        // - 248 = 404.
        game.Find("Fourth").Transform.Order = 0;
        AssertCovers(new Rect(456, 652, 168, 116), game.Find("Fourth"));
        AssertCovers(new Rect(456, 404, 168, 116), game.Find("Second"));
    }

    [Fact]
    public void A_still_canvas_does_no_work_and_a_moving_one_allocates_nothing()
    {
        using var game = new GalleryGame();
        var (layouts, version) = (game.Canvas.LayoutCount, game.Canvas.Batch.Mesh.Version);
        game.Draw(frames: 10);
        Assert.Equal((layouts, version), (game.Canvas.LayoutCount, game.Canvas.Batch.Mesh.Version));

        var (row, dial, panel) = (game.Find("Play"), game.Get<Image>("Dial"), game.Find("Controls"));
        void Animate(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                var painted = game.Canvas.Batch.Mesh.Version;
                row.Transform.LocalPosition += Vector3.UnitX;
                // The fill shrinks only on odd frames, so the mesh must also be repainted when the
                // row's move is the sole change.
                dial.Fill -= i % 2 * 0.01f;
                game.Draw();
                Assert.True(painted != game.Canvas.Batch.Mesh.Version);
            }
        }

        // These frames come before the measurement, so that what is allocated on first use is not
        // counted.
        Animate(10);
        Assert.Equal(layouts, game.Canvas.LayoutCount);

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        // The new size forces a layout inside the measured frames, which has to manage without
        // allocating too.
        panel.Size += Vector2.UnitY;
        Animate(10);
        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());
        // The row began at 40 and moved one pixel in each of 20 frames, so the forced layout has
        // not undone its shift.
        Assert.Equal(60, row.PixelBounds.X, 0.01f);
    }

    [Fact]
    public void A_sliced_image_keeps_its_corners_and_is_cut_by_its_fill()
    {
        using var game = new GalleryGame();
        var screen = GalleryGame.Spawn("""
            { "type": "Template", "components": { "Canvas": {}, "OpacityGroup": { "Opacity": 0.5 }, "Image": {
              "Sprite": { "Texture": "textures/crosshair/sight", "Border": 32, "Density": 2 }, "Fill": 0.5 } } }
            """);
        game.Draw();

        var batch = screen.Require<Canvas>().Batch;
        var corners = batch.Mesh.Indices.Take(Assert.Single(batch.Runs.ToArray()).IndexCount).ToList();
        // The border of 32 at density 2 is 16 pixels wide and ends at a quarter of the texture.
        // The fill of 0.5 cuts the 1280 pixels at 640, halfway through the stretched middle, so
        // the texture stops at 0.5 and the right corners are not drawn.
        Assert.Equal(
            [(0, 0), (16, 0.25f), (640, 0.5f)],
            corners.Select(i => (batch.Mesh.Positions[i].X, batch.Mesh.Uvs[i].X)).Distinct().Order());
        Assert.All(corners, i => Assert.Equal(0.5f, batch.Mesh.Colors[i].A));
    }

    private static void AssertCovers(Rect pixels, RectTransform rect)
    {
        var bounds = rect.PixelBounds;
        // The errors of two opposite corners are added, so a wrong size is caught as well as a
        // wrong place.
        var error = Vector2.Distance(pixels.Min, bounds.Min) + Vector2.Distance(pixels.Max, bounds.Max);
        Assert.True(error < 0.02f, $"{rect.Owner} covers {bounds}, not {pixels}");
    }
}
