using Nexo.UI;
using ZarnLibs.Html;
using ZarnShooter.UI;

namespace ZarnShooter.Tests;

/// <summary>Works the news screens as a player does.</summary>
internal static class NewsSteps
{
    private const double SlideSeconds = 0.5;

    public static void OpenNews(this WholeGame game) => game.Fetch("Links/FAQ");

    /// <summary>Clicks a button, and waits for the download that it may start.</summary>
    public static void Fetch(this WholeGame game, string button)
    {
        game.Click(button);
        game.Await(() =>
        {
            // The list lingers a moment after the reply, so time must pass; too slowly to run a request out of it.
            game.Clock.Advance(TimeSpan.FromMilliseconds(5));
            return WholeGame.Current(ViewLayerType.Topmost) is FAQView { faqState: FAQState.Done or FAQState.Error };
        });
        game.Seconds(SlideSeconds);
    }

    public static List<ReadMoreItem> Lines(this WholeGame game) =>
        game.Find("Articles").Owner.GetAllInTree<ReadMoreItem>();

    /// <summary>Scrolls a line of the list into view, unless it is there, and clicks it.</summary>
    public static void Read(this WholeGame game, Index line)
    {
        var card = RectTransform.Of(game.Lines()[line].Owner);
        while (!game.Find("Articles").Contains(card.PixelBounds.Center))
        {
            game.TurnWheel("Articles", card.PixelBounds.Y < game.CenterOf("Articles").Y ? -3 : 3);
            game.Seconds(SlideSeconds);
        }

        game.ClickAt(card.PixelBounds.Center);
        game.Seconds(SlideSeconds);
    }

    public static void AwaitPictures(this WholeGame game)
    {
        game.Await(() => HtEngine.DownloadItem == 0);
        game.Frames(2);
    }

    public static List<Label> Words(this WholeGame game) => game.Find("Words").Owner.GetAllInTree<Label>();

    public static void GoBack(this WholeGame game)
    {
        game.Click("Sheet/Close");
        game.Seconds(SlideSeconds);
    }
}
