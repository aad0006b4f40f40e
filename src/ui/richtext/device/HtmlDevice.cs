using Nexo;
using Nexo.Immediate;
using Nexo.Rendering;
using Nexo.UI;

namespace ZarnLibs.Html.Nexo3D;

/// <summary>
/// Shows rich text in the game: drawn with the immediate GUI, or built as objects on a canvas. It keeps its fonts and
/// pictures for as long as it lives.
/// </summary>
public sealed class HtmlDevice : HtDevice
{
    private static readonly GameStatic<Texture> whiteTex = new(() => new Texture(1, 1, [255, 255, 255, 255]));

    private readonly Dictionary<string, HtmlFont> fonts = [];
    private readonly Dictionary<string, HtmlImage> images = [];
    private readonly PictureDownloads downloads = new();
    private RectTransform? outputUI;

    public override HtFont LoadFont(string face, int size, bool bold, bool italic)
    {
        var key = HtFont.Key(face, size, bold, italic);
        return fonts.GetValueOrDefault(key) ?? (fonts[key] = new HtmlFont(face, size, bold, italic));
    }

    public override HtImage LoadImage(string src) =>
        images.GetValueOrDefault(src) ?? (images[src] = new HtmlImage(src, downloads));

    public override void FillRect(HtRect rect, HtColor color)
    {
        var previous = Gui.Color;
        Gui.Color = color.ToColor();
        Gui.DrawTexture(rect.ToRect(), whiteTex.Value);
        Gui.Color = previous;
    }

    /// <summary>Built objects hang from this rectangle's top left corner.</summary>
    public void SetOutputUI(RectTransform? container) => outputUI = container;

    public RectTransform? GetOutputCanvas() => outputUI;

    /// <summary>Puts a graphic into the registered device's container; null if there is none.</summary>
    internal static T? Build<T>(string name, HtRect rect, string hyperlink)
        where T : Graphic, new()
    {
        if (HtEngine.Device is not HtmlDevice { outputUI: { IsDestroyed: false } container })
        {
            return null;
        }

        var built = new SceneObject("#" + name, container.Transform) { Layer = container.Owner.Layer };
        var graphic = built.Add<T>();
        var place = graphic.Rect;
        (place.AnchorMin, place.AnchorMax, place.Pivot) = (Vector2.UnitY, Vector2.UnitY, Vector2.Zero);
        place.Size = new Vector2(rect.Width, rect.Height);
        place.Position = new Vector2(rect.X, -rect.Bottom);
        if (!string.IsNullOrEmpty(hyperlink))
        {
            built.Add<PushButton>().Clicked += () => Links.Open(hyperlink);
        }

        return graphic;
    }
}
