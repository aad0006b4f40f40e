using Nexo;

namespace ZarnShooter.ContentBuilder.Art;

/// <summary>Loads what a picture cannot be taken without.</summary>
internal static class NeededAssets
{
    /// <exception cref="ContentException">It is not there.</exception>
    public static T Need<T>(this AssetLibrary assets, string path)
        where T : Asset =>
        assets.Load<T>(path) ?? throw new ContentException(path, $"a picture needs this {typeof(T).Name}");
}
