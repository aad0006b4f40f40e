/*
 * Answers the dialogs of the main menu by click and by Escape, which counts as No. Each handler
 * adds a word to one list, so the list shows the order and that no answer came twice. At the end
 * the topmost layer must be empty again.
 */
using Nexo;
using ZarnShooter.UI;

namespace ZarnShooter.Tests;

public sealed class DialogTests
{
    [Fact]
    public void TheShippedDialogsAreAnsweredByPointerAndByEscape()
    {
        using var game = WholeGame.AtMainMenu();
        var views = ViewManager.Required;
        var answers = new List<string>();

        Ask();
        game.Click("Yes");
        Ask();
        game.Tap(Key.Escape);
        views.PushMessage("Last Stop", ViewLayerType.Topmost, "UI/Message/Message")!.OnOK += () => answers.Add("OK");
        game.Seconds(0.5);
        game.Click("OK");

        Assert.Equal(["Yes", "No", "OK"], answers);
        Assert.Equal(0, views.GetViewCount(ViewLayerType.Topmost));

        void Ask()
        {
            var question = views.PushQuestion("Last Stop", ViewLayerType.Topmost, "UI/Question/Question")!;
            question.OnYes += () => answers.Add("Yes");
            question.OnNo += () => answers.Add("No");
            game.Seconds(0.5);
        }
    }
}
