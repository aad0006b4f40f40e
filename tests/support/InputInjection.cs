/*
 * Turns test actions into input reports followed by frames. Every method ends in Feed, which
 * reports first and then runs one frame, so the game sees the input in that frame. Compound
 * gestures are chains of such calls and take several frames.
 */
using Nexo;

namespace ZarnShooter.TestSupport;

/// <summary>Plays a game through the same feed as a real window. Each call runs the frames it needs.</summary>
public static class InputInjection
{
    public static void Hold(this HeadlessGame game, InputButton button) =>
        game.Feed(feed => feed.SetButton(button, down: true));

    public static void Release(this HeadlessGame game, InputButton button) =>
        game.Feed(feed => feed.SetButton(button, down: false));

    /// <summary>
    /// Press and release go into separate frames, so that the game sees the button down for one
    /// frame.
    /// </summary>
    public static void Tap(this HeadlessGame game, InputButton button)
    {
        game.Hold(button);
        game.Release(button);
    }

    /// <param name="position">In pixels from the window's bottom-left corner.</param>
    public static void PointAt(this HeadlessGame game, Vector2 position) =>
        game.Feed(feed => feed.SetPointer(position));

    public static void ClickAt(this HeadlessGame game, Vector2 position)
    {
        game.PointAt(position);
        game.Tap(MouseButton.Primary);
    }

    /// <summary>
    /// Takes frames + 3 frames, 13 by default: one to point, one to press, the moves, and one to
    /// release. The cast avoids integer division, which would give 0 until the last step. The last
    /// fraction is 1, so the drag ends on the target; with zero frames the pointer stays at the
    /// start.
    /// </summary>
    public static void Drag(this HeadlessGame game, Vector2 from, Vector2 to, int frames = 10)
    {
        game.PointAt(from);
        game.Hold(MouseButton.Primary);
        for (var frame = 1; frame <= frames; frame++)
        {
            game.PointAt(Vector2.Lerp(from, to, frame / (float)frames));
        }

        game.Release(MouseButton.Primary);
    }

    public static void MoveMouse(this HeadlessGame game, float right, float up) =>
        game.Feed(feed => feed.MoveMouse(new Vector2(right, up)));

    public static void TurnWheel(this HeadlessGame game, float notches) =>
        game.Feed(feed => feed.TurnWheel(new Vector2(0, notches)));

    public static void Type(this HeadlessGame game, string text) => game.Feed(feed => feed.Type(text));

    public static void Tilt(this HeadlessGame game, GamepadAxis axis, float value) =>
        game.Feed(feed => feed.SetAxis(axis, value));

    /// <summary>Reports any events, all within one frame, and runs that frame.</summary>
    public static void Feed(this HeadlessGame game, Action<InputFeed> report)
    {
        report(game.Engine.InputFeed);
        game.Frames();
    }
}
