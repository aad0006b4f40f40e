using Nexo.Rendering;

namespace Nexo.Immediate;

/// <summary>Why <see cref="GuiSurface.OnGui"/> runs.</summary>
public enum GuiEvent
{
    PointerDown,
    PointerUp,

    /// <summary>Once in every frame: controls read the keyboard and the wheel.</summary>
    Input,

    /// <summary>Last in every frame, and the only event in which anything is drawn.</summary>
    Repaint,
}

/// <summary>
/// A tool's screen that is described anew in each frame, by calls to <see cref="Gui"/>. The game's own screens use a
/// canvas.
/// </summary>
public abstract class GuiSurface : Overlay
{
    private readonly GuiPass pass = new();

    /// <summary>Runs for each event of a frame, and must make the same controls in all of them.</summary>
    protected abstract void OnGui();

    protected sealed override void OnLateFrame()
    {
        if (Input.WasPressed(MouseButton.Primary))
        {
            Send(GuiEvent.PointerDown);
        }

        if (Input.WasReleased(MouseButton.Primary))
        {
            Send(GuiEvent.PointerUp);
        }

        Send(GuiEvent.Input);
        Batch.Clear();
        Send(GuiEvent.Repaint);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        pass.FreeKeyboard();
    }

    private void Send(GuiEvent what)
    {
        pass.Begin(what, Batch);
        Gui.Running = pass;
        try
        {
            OnGui();
        }
        finally
        {
            Gui.Running = null;
        }
    }
}
