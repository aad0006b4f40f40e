using Nexo;
using Nexo.Rendering;

namespace ZarnLibs.Html.Nexo3D;

/// <summary>Fetches one device's pictures, within bounds that no article can exhaust the memory through.</summary>
internal sealed class PictureDownloads
{
    public const int MaxPictures = 64;
    public const int MaxBytes = 4 << 20;

    /// <summary>Of all the pictures together.</summary>
    private const long MaxPixels = 32 << 20;

    private int started;
    private long pixels;

    public IEnumerable<Wait> Fetch(string url, HtmlImage image)
    {
        HtEngine.DownloadItem++;
        try
        {
            if (started++ < MaxPictures)
            {
                using var request = new WebRequest(HttpMethod.Get, url) { MaxReplyBytes = MaxBytes };
                yield return request.Send();
                image.Texture = Read(request);
            }
            else
            {
                DebugLog.Info($"A text may download {MaxPictures} pictures at most");
            }

            if (image.Texture is null)
            {
                DebugLog.Error("Could not load html image from " + url);
            }
            else
            {
                (HtEngine.NeedRepaint, HtEngine.NeedRebuildUI) = (true, true);
            }
        }
        finally
        {
            // Also when the host goes away first, or the next screen would wait for this picture for ever.
            HtEngine.DownloadItem--;
        }
    }

    private Texture? Read(WebRequest request)
    {
        if (request.Error is { } failure)
        {
            DebugLog.Info(failure);
            return null;
        }

        try
        {
            var texture = ForeignPicture.Decode(request.Bytes, MaxPixels - pixels);
            pixels += texture.Width * texture.Height;
            return texture;
        }
        catch (InvalidDataException error)
        {
            DebugLog.Info($"The picture cannot be shown: {error.Message}");
            return null;
        }
    }
}
