namespace Nexo;

internal enum InputEventKind
{
    Press,
    Release,
    Repeat,
    Pointer,
    Wheel,
    Text,
}

/// <summary>Something that the player did, whose order among the others matters.</summary>
internal readonly record struct InputEvent(
    InputEventKind Kind, InputButton Button = default, Vector2 Value = default, string Text = "");
