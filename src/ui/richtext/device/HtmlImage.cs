using System.Globalization;
using Nexo;
using Nexo.Immediate;
using Nexo.Rendering;
using Nexo.UI;

namespace ZarnLibs.Html.Nexo3D;

/// <summary>A built-in picture, a downloaded one, or the clock that the source "#time" stands for.</summary>
internal sealed class HtmlImage : HtImage
{
    private const int ClockWidth = 120;
    private const int ClockHeight = 20;
    private const int ClockFontSize = 16;

    private readonly string imageSource;
    private readonly bool isTime;
    private readonly GuiStyle? timeStyle;

    public HtmlImage(string source, PictureDownloads downloads)
    {
        imageSource = source;
        isTime = source.Equals("#time", StringComparison.OrdinalIgnoreCase);
        if (isTime)
        {
            timeStyle = new GuiStyle(HtmlFont.Load("code16"), ClockFontSize) { Anchor = GuiStyle.Centered };
            return;
        }

        // The library knows only the names in its own archive, so no source can lead to another file.
        Texture = BuiltInAssets.Library.LoadPicture(source);
        if (Texture is not null)
        {
            return;
        }

        if (HtEngine.HostComponent is { IsDestroyed: false, Owner.ActiveInScene: true } host)
        {
            host.Run(downloads.Fetch(source, this));
        }
        else
        {
            DebugLog.Error("Could not load html image from rs:" + source);
        }
    }

    /// <summary>Null until it has loaded, and for good if that fails.</summary>
    public Texture? Texture { get; set; }

    public override int Width => isTime ? ClockWidth : Texture?.Width ?? 1;

    public override int Height => isTime ? ClockHeight : Texture?.Height ?? 1;

    public override void Draw(HtRect rect, HtColor color)
    {
        if (timeStyle is not null)
        {
            Gui.Label(rect.ToRect(), GameTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture), timeStyle);
        }
        else if (Texture is not null)
        {
            Gui.DrawTexture(rect.ToRect(), Texture);
        }
    }

    public override void BuildUI(HtRect rect, HtColor color, string hyperlink)
    {
        if (Texture is not null && HtmlDevice.Build<RawImage>(imageSource, rect, hyperlink) is { } picture)
        {
            picture.Texture = Texture;
        }
    }
}
