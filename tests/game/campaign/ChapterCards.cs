using Nexo;
using Nexo.UI;

namespace ZarnShooter.Tests;

/// <summary>Reads and clicks the rows of the campaign's screens, which all bear one name.</summary>
internal static class ChapterCards
{
    public static SceneObject[] RowsOf(this WholeGame game, string list) =>
        [.. game.Find(list).Transform.Children.ToArray().Select(row => row.Owner).Where(row => row.Active)];

    /// <summary>What the player can read in it, in order.</summary>
    public static string[] Texts(this SceneObject row) => [.. row.GetAllInTree<Label>().Select(label => label.Text)];

    public static void Click(this WholeGame game, SceneObject row) =>
        game.ClickAt(row.Require<RectTransform>().PixelBounds.Center);

    /// <param name="chapter">From 1.</param>
    public static SceneObject Card(this WholeGame game, int chapter) => game.RowsOf("Chapters")[chapter - 1];

    public static void OpenChapter(this WholeGame game, int chapter)
    {
        game.Click(game.Card(chapter));
        game.Reach("Mission");
    }
}
