namespace ZarnLibs;

/// <summary>Where a bundle may come from.</summary>
public enum BundleMode
{
    /// <summary>Only from the server.</summary>
    CDN = 0,

    /// <summary>Only from the copy that ships with the game.</summary>
    Local = 1,

    /// <summary>From the server when it has another version, with the shipped copy to fall back on.</summary>
    All = 2,
}

/// <summary>
/// Where a bundle is on its way through the download queue. A loaded one is back at <see cref="None"/>.
/// </summary>
public enum DownloadPhase
{
    None = 0,
    InQueue = 1,
    Donwloading = 2,
    Fail = 3,
}

/// <summary>A bundle's entry in "BundlesConfig": its size in bytes and where it comes from.</summary>
public readonly record struct BundleHdr(int Size, BundleMode Mode);

/// <summary>The built-in "DataVersions": the server folder that this build asks first.</summary>
public sealed record DataVersion(string? dataVersion);

/// <summary>That folder's answer: the server folder that holds the current bundles.</summary>
public sealed record BundleVersion(string? version);

/// <summary>When a timed event runs, and where its data lies.</summary>
public sealed record BundleEventInfo(string? FROM, string? TIME_START, string? TIME_END, string? FOLDER_DATAEVENT);

/// <summary>Why a bundle could not be loaded.</summary>
public sealed class BundleException(string message) : Exception(message);
