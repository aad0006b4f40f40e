using ZarnShooter.UI;

namespace ZarnShooter.App;

/// <summary>The names of the picture lists that the first loading screen registers, and a way into them.</summary>
internal static class ImageLists
{
    public const string Chapter = "Chapter";
    public const string ChapterWide = "ChapterWide";
    public const string Gun = "Gun";
    public const string Zombie = "Zombie";
    public const string Item = "Item";

    public static IEnumerable<string> All => [Chapter, ChapterWide, Gun, Zombie, Item];

    /// <summary>Null if the list or the picture is missing.</summary>
    public static IImage? Find(string list, string name) => Utilities.GetInstance().GetImageList(list)?.GetImage(name);

    /// <summary>Any picture of a list; null if it is missing or empty.</summary>
    public static IImage? Draw(string list, Random random) =>
        Utilities.GetInstance().GetImageList(list) is { } images && images.GetNumImage() > 0
            ? images.GetImage(random.Next() % images.GetNumImage())
            : null;
}
