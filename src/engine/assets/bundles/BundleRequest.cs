using System.Globalization;
using System.Net;

namespace Nexo;

/// <summary>
/// A request for an <see cref="AssetBundle"/>, answered from the download cache where it can be. Whatever it reads,
/// from the server or from the cache, is verified first, so nothing cut off or corrupt is used or stored.
/// </summary>
public sealed class BundleRequest : WebRequest
{
    private static readonly TimeSpan slowestDownload = TimeSpan.FromHours(1);

    private readonly BundleCacheSlot? slot;
    private readonly BundleHash expectedHash;
    private readonly bool skipsCachedCopy;
    private IAssetFiles? files;

    private BundleRequest(string url, BundleCacheSlot? slot, BundleHash expectedHash = default, bool refresh = false)
        : base(HttpMethod.Get, url)
    {
        (this.slot, this.expectedHash, skipsCachedCopy) = (slot, expectedHash, refresh);
        MaxReplyBytes = BundleArchive.MaxBytes;
        TimeLimit = slowestDownload;
    }

    /// <summary>The bundle, once the request has succeeded and if its reply was one.</summary>
    public AssetBundle? Bundle =>
        field ??= Result == WebResult.Success && files is not null ? new AssetBundle(Url, files) : null;

    public static BundleRequest Uncached(string url) => new(url, null);

    /// <summary>
    /// For the bundle with exactly this hash. It takes the place of the name's other cached versions.
    /// </summary>
    /// <exception cref="ArgumentException">The name fails <see cref="BundleName.IsSafe"/>.</exception>
    public static BundleRequest ByHash(string url, string name, BundleHash hash) =>
        new(url, new BundleCacheSlot(name, hash.ToString()), hash);

    /// <summary>
    /// For the bundle cached under a number of the caller's choosing. The number before it stays cached too, for a
    /// caller that rejects the new content, or is killed before it has noted the new number.
    /// </summary>
    /// <param name="refresh">Asks the server even when that number is cached.</param>
    /// <exception cref="ArgumentException">The name fails <see cref="BundleName.IsSafe"/>.</exception>
    public static BundleRequest ByVersion(string url, string name, int version, bool refresh = false) =>
        new(url, new BundleCacheSlot(name, KeyOf(version), KeyOf(version - 1)), refresh: refresh);

    private protected override async Task<WebReply> FetchAsync(CancellationToken cancel)
    {
        if (!skipsCachedCopy && slot?.Read() is { } cached && TryOpen(cached, slot.FilePath))
        {
            return new WebReply(WebResult.Success, (int)HttpStatusCode.OK, cached);
        }

        var reply = await base.FetchAsync(cancel);
        if (reply.Result == WebResult.Success && TryOpen(reply.Bytes, Url))
        {
            cancel.ThrowIfCancellationRequested();
            slot?.Store(reply.Bytes);
        }

        return reply;
    }

    private static string KeyOf(int version) => version.ToString(CultureInfo.InvariantCulture);

    private bool TryOpen(byte[] bytes, string origin)
    {
        try
        {
            files = !expectedHash.IsValid || BundleHash.Of(bytes) == expectedHash
                ? BundleArchive.Open(bytes)
                : throw new InvalidDataException($"its hash is not {expectedHash}");
            return true;
        }
        catch (InvalidDataException error)
        {
            DebugLog.Warning($"{origin} is not a usable bundle: {error.Message}");
            return false;
        }
    }
}
