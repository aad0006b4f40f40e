using Nexo.Rendering;

namespace Nexo.Immediate;

/// <summary>
/// What a <see cref="GuiSurface"/> calls in its GUI step. Rectangles are in pixels from the top left of the innermost
/// group, with Y down.
/// </summary>
public static partial class Gui
{
    private static readonly GameStatic<GuiPass?> running = new();

    public static Vector2 ScreenSize => new(Engine.Current.Host.Window.Width, Engine.Current.Host.Window.Height);

    public static GuiEvent Event => Pass.Event;

    public static Vector2 Pointer => Pass.Pointer;

    /// <summary>Multiplies all that is drawn. White at the start of each step.</summary>
    public static ref Color Color => ref Pass.Color;

    internal static ref GuiPass? Running => ref running.Value;

    private static GuiPass Pass =>
        Running ?? throw new InvalidOperationException("The immediate GUI works only inside a GuiSurface's OnGui.");

    /// <summary>Does not wrap, and may run over its rectangle.</summary>
    public static void Label(Rect area, ReadOnlySpan<char> text, GuiStyle style) => Pass.Label(area, text, style);

    public static void DrawTexture(Rect area, Texture texture) => Pass.Fill(area, Color.White, texture);

    /// <summary>Until the result is disposed of, all is placed from this area's corner and cut off at it.</summary>
    public static GroupScope Group(Rect area)
    {
        var (outer, placed) = (Pass.Group, Pass.InWindow(area));
        Pass.Group = (placed.Min, placed.Intersection(outer.Clip));
        return new GroupScope(outer);
    }

    /// <summary>Ends a <see cref="Group"/>.</summary>
    public readonly struct GroupScope((Vector2 Origin, Rect Clip) outer) : IDisposable
    {
        public void Dispose() => Pass.Group = outer;
    }
}
