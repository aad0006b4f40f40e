/*
 * Maps a file's extension to the function that turns its bytes into an asset; AssetLibrary filters
 * its files with Handles first, because Import throws for an extension that is not in the table.
 */
using System.Collections.Frozen;
using Nexo.Navigation;
using Nexo.Rendering;

namespace Nexo;

/// <summary>What each kind of file is loaded as.</summary>
internal static class AssetImporters
{
    /// <summary>
    /// Keys are compared by exact case, so ".PNG" is not handled. An extension added for
    /// Texture.Import must also go into IsPicture.
    /// </summary>
    private static readonly FrozenDictionary<string, Func<AssetFile, Asset>> byExtension =
        new Dictionary<string, Func<AssetFile, Asset>>
        {
            [".glb"] = GlbImporter.Import,
            [".jpg"] = Texture.Import,
            [".png"] = Texture.Import,
            [BakedLight.Extension] = BakedLight.Import,
            [FontFile.Extension] = Font.Import,
            [NavGrid.Extension] = NavGrid.Import,
            [".json"] = JsonImporter.Import,
            [".txt"] = file => new TextAsset(file.Text),
        }.ToFrozenDictionary();

    public static bool Handles(string fileName) => byExtension.ContainsKey(Path.GetExtension(fileName));

    public static bool IsPicture(string fileName) => Path.GetExtension(fileName) is ".jpg" or ".png";

    public static Asset Import(AssetFile file) => byExtension[Path.GetExtension(file.FileName)](file);
}
