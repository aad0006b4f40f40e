using Nexo.Rendering;

namespace Nexo.UI;

/// <summary>
/// Shows what an <see cref="Camera.Offscreen"/> camera sees. Being a graphic, it slides, fades and is covered with the
/// rest of its canvas.
/// </summary>
public sealed class CameraView() : Graphic(blocksPointer: true)
{
    // Drawn at twice the size and shrunk, which smooths the edges on every device.
    private const float Oversampling = 2;
    private const float MostPixelsEachWay = 2048;

    // The device draws a picture from its bottom row up.
    private static readonly Rect UpsideDown = new(0, 1, 1, -1);

    [Saved]
    public Camera? Camera
    {
        get;
        set
        {
            if (field != value)
            {
                field?.PictureSize = default;
                Repaint(ref field, value);
            }
        }
    }

    protected internal override void Paint(Painter painter)
    {
        if (Camera is { Offscreen: true } && !Rect.Area.IsEmpty)
        {
            var pixels = Rect.Area.Size / painter.Pixel;
            var scale = Math.Min(Oversampling, MostPixelsEachWay / Math.Max(pixels.X, pixels.Y));
            Camera.PictureSize = Vector2.Round(pixels * scale);
            painter.Picture(Camera.Picture, Rect.Area, UpsideDown, painter.Color);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Camera?.PictureSize = default;
    }
}
