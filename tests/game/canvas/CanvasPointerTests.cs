/*
 * Drives the pointer and keyboard through a headless gallery game and checks what its controls
 * report. Each test builds its own GalleryGame, moves or presses by the names of objects on the
 * canvas, and then compares recorded events or control state with the expected outcome. Click
 * recorders are attached before any input and read again at several points, so one list often
 * vouches for everything done since it was made.
 */
using Nexo;
using Nexo.Rendering;
using Nexo.UI;
using static Nexo.UI.PointerEventKind;

namespace ZarnShooter.Tests;

public sealed class CanvasPointerTests
{
    [Fact]
    public void A_button_is_clicked_only_by_a_press_and_a_release_on_it()
    {
        using var game = new GalleryGame();
        var (clicks, play) = (game.RecordClicks(), game.Get<PushButton>("Play"));
        game.PointAt("Play");
        Assert.Equal(ControlState.Hovered, play.State);
        game.Hold(MouseButton.Primary);
        Assert.Equal(ControlState.Pressed, play.State);
        // The press began on Play but ends over Story, so neither button counts it as a click.
        game.PointAt("Story");
        game.Release(MouseButton.Primary);
        game.Click("Locked");

        game.PointAt("Play");
        game.Hold(MouseButton.Primary);
        // Focus is lost while the button is still held. A frame runs before focus returns so that
        // the canvas meets the unfocused state and drops the press.
        game.Engine.SetFocused(false);
        game.Frames();
        game.Engine.SetFocused(true);

        Cursor.IsLocked = true;
        game.Click("Play");
        Assert.Empty(clicks);

        Cursor.IsLocked = false;
        game.Click("Play");
        Assert.Equal(["Play"], clicks);
    }

    [Fact]
    public void Contents_listeners_are_copied_with_a_button_and_can_be_switched_off()
    {
        using var game = new GalleryGame();
        var screen = GalleryGame.Spawn("""
            { "type": "Template", "name": "Wide", "components": {
              "Canvas": {}, "PushButton": { "Calls": [{ "Target": ".", "Method": "Stretch" }] } } }
            """);
        screen.Require<PushButton>().CallsEnabled = false;
        // The size is set to a value that Stretch does not leave behind, so the size afterwards
        // tells whether the listener ran: one means it stayed silent, zero means it was called.
        screen.Require<RectTransform>().Size = Vector2.One;
        game.Click("Wide");
        Assert.Equal(Vector2.One, screen.Require<RectTransform>().Size);

        screen.Require<PushButton>().CallsEnabled = true;
        game.Click("Wide");
        Assert.Equal(Vector2.Zero, screen.Require<RectTransform>().Size);
    }

    [Fact]
    public void The_topmost_canvas_blocks_the_pointer_except_through_a_hole()
    {
        using var game = new GalleryGame();
        var clicks = game.RecordClicks();
        var cover = new SceneObject("Cover").Add<Canvas>(canvas => canvas.SortingOrder = 1);
        // The sheet is fully transparent and still stops the pointer, so blocking does not depend
        // on visible colour.
        var sheet = cover.Owner.Add<Cutout>(cutout => cutout.Color = Color.Clear);
        game.Click("Play");
        // The hole takes the place of First. Play stays covered, and the next two clicks therefore
        // record First alone.
        sheet.Hole = game.Find("First");
        game.Click("Play");
        game.Click("First");
        Assert.Equal(["First"], clicks);

        // Drawn by a camera, it lies under every overlay whatever its order.
        cover.Camera = new SceneObject("Camera").Add<Camera>();
        game.Click("Play");
        Assert.Equal(["First", "Play"], clicks);
    }

    [Fact]
    public void A_turned_rectangle_is_hit_where_it_is_drawn_and_hears_a_drag_in_order()
    {
        using var game = new GalleryGame();
        var center = game.CenterOf("Tilted");
        // Both points lie equally far from the centre, mirrored in y. An upright rectangle would
        // contain both or neither, so the differing answers show that the turn is taken into
        // account.
        Assert.Equal("Tilted", Pointer.Cast(center + new Vector2(35, 35))?.Name);
        Assert.NotEqual("Tilted", Pointer.Cast(center + new Vector2(35, -35))?.Name);

        List<PointerEventKind> heard = [];
        game.Get<PointerTrigger>("Tilted").Triggered += pointer => heard.Add(pointer.Kind);
        // The pointer is outside the rectangle by the time the drag is recognised, which is why
        // Exit precedes BeginDrag. The pressed object goes on hearing the drag, with one Drag for
        // each of the two frames, and Up before EndDrag.
        game.Drag("Tilted", new Vector2(200, 0), frames: 2);
        Assert.Equal([Enter, Down, Exit, BeginDrag, Drag, Drag, Up, EndDrag], heard);
    }

    [Fact]
    public void A_slider_follows_the_pointer_in_steps_and_stops_at_its_ends()
    {
        using var game = new GalleryGame();
        List<float> values = [];
        game.Get<Slider>("Volume").Changed += values.Add;
        game.Drag("Volume", new Vector2(600, 50), frames: 8);
        // Eight frames of movement give four reports, because a frame that leaves the value
        // unchanged raises nothing. The last step is cut from 11 to 10, the end of the range.
        Assert.Equal([5, 7, 9, 10], values);
        Assert.Equal(game.Find("Volume").PixelBounds.Max.X, game.CenterOf("Knob").X, 0.01f);
    }

    [Fact]
    public void A_list_scrolls_by_wheel_bar_and_fling_and_hides_what_is_outside()
    {
        using var game = new GalleryGame();
        var (clicks, list) = (game.RecordClicks(), game.Get<ScrollView>("List"));
        // Fifth is still scrolled out of view, so this click must not reach it. The empty list
        // checked further down covers it, along with the drags.
        game.Click("Fifth");
        game.TurnWheel("List", -1);
        game.TurnWheel(-1);
        game.Seconds(1);
        Assert.Equal(144, list.Offset.Y, 0.1f);

        game.Drag("Thumb", new Vector2(0, 400));
        Assert.Equal(0, list.Progress.Y, 0.001f);

        game.Drag("First", new Vector2(0, 60));
        // The offset at release is the baseline: the fling has to carry the list at least 30
        // further without passing the end of its range.
        var released = list.Offset.Y;
        game.Seconds(3);
        Assert.InRange(list.Offset.Y, released + 30, list.Range.Y);
        Assert.Empty(clicks);

        list.Progress = Vector2.One;
        game.Click("Fifth");
        Assert.Equal(["Fifth"], clicks);

        // With three rows gone the rest fits the view, so the offset returns to zero and the bar
        // disappears.
        foreach (var name in (string[])["Second", "Third", "Fourth"])
        {
            game.Find(name).Owner.Active = false;
        }

        game.Frames();
        Assert.Equal(0, list.Offset.Y, 0.1f);
        Assert.False(game.Shows("Bar"));
    }

    [Fact]
    public void A_field_is_edited_by_whole_letters_with_keys_mouse_and_clipboard()
    {
        using var game = new GalleryGame();
        var field = game.Get<InputField>("Code");
        // No field has been clicked yet, so this text must go nowhere.
        game.Type("unheard");
        game.Click("Code");
        // The accented letter arrives as an e and two combining marks, and the emoji as two UTF-16
        // units. One Backspace has to remove the whole emoji.
        game.Type("Vie\u0323\u0302t Nam😀");
        game.Tap(Key.Backspace);
        Assert.Equal("Việt Nam", field.Text);
        Assert.False(game.Shows("Hint"));

        game.Hold(Key.LeftControl);
        game.Hold(Key.LeftShift);
        game.Tap(Key.LeftArrow);
        game.Tap(Key.X);
        Assert.Equal(("Việt ", "Nam"), (field.Text, Clipboard.Text));

        (Clipboard.Text, field.MaxLength) = ("a\r\nb\0c😀", 10);
        // The line break becomes one space and the null character is dropped. That makes 9 units,
        // and the emoji needs 2 more, which would pass the limit of 10, so it is left out whole
        // rather than split.
        game.Tap(Key.V);
        game.Release(Key.LeftControl);
        game.Release(Key.LeftShift);
        Assert.Equal("Việt a bc", field.Text);

        var line = game.Find("Typed").PixelBounds;
        var start = line.Center with { X = line.X };
        // The drag is as wide as the first four letters at the size used for measuring, so it
        // selects exactly those and the typed X replaces them.
        game.Drag(start, start + new Vector2(Font.Default.Measure("Việt", 24), 0));
        game.Type("X");
        Assert.Equal("X a bc", field.Text);

        game.Click("Story");
        Assert.False(game.Window.IsTextEntryOn);
    }
}
