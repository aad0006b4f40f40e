namespace Nexo;

/// <summary>The assets that are always there, by path without extension.</summary>
public static class BuiltInAssets
{
    private static readonly GameStatic<AssetLibrary> library =
        new(() => new AssetLibrary(Engine.Current.Host.BuiltInFiles));

    public static AssetLibrary Library => library.Value;

    /// <inheritdoc cref="AssetLibrary.Load{T}"/>
    public static T? Load<T>(string path)
        where T : Asset =>
        Library.Load<T>(path);

    /// <summary>Like <see cref="Load{T}"/>, but a missing asset is an error that names it.</summary>
    public static T Require<T>(string path)
        where T : Asset =>
        Load<T>(path) ?? throw new ContentException(path, $"there is no built-in {typeof(T).Name} of this name");
}
