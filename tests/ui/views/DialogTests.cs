/*
 * Checks question and message dialogs pushed over a screen: that they cover it, close, call their
 * listeners and post their answer, in that order. The listeners add to the same Events list in
 * which Hud logs what it hears, so a single comparison covers both order and count. Dialogs go on
 * the Topmost layer, which leaves Hud as the current screen.
 */
using Nexo;
using Nexo.UI;
using ZarnLibs;
using static ZarnShooter.UI.Tests.UiFixture;
using static ZarnShooter.UI.Tests.Widgets;
using static ZarnShooter.UI.ViewLayerType;

namespace ZarnShooter.UI.Tests;

public sealed class DialogTests : IDisposable
{
    private const string Sheet = """{ "name": "Sheet", "components": { "Image": {} } }""";
    /// <summary>
    /// Not an interpolated string: the double braces reach the template as they are, and the
    /// dialog's message takes their place.
    /// </summary>
    private const string Words = """{ "name": "Words", "components": { "Label": { "Text": "{{message}}" } } }""";

    private readonly UiFixture game = new(
        Flow("Hud"),
        Screen("Hud", Press("Pause", x: -400, backKey: true)),
        Screen("Ask", $"{Sheet}, {Words}, {Press("Yes")}, {Press("No", x: 300, backKey: true)}", nameof(AskingDialog)),
        Screen("Tell", view: nameof(Message)));

    private TestScreen Hud => (TestScreen)game.Current()!;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("Yes")]
    [InlineData("No")]
    public void A_question_covers_the_screen_then_closes_tells_its_listener_and_posts_the_answer(string answer)
    {
        var texts = BuiltInAssets.Require<Localization>("languages/en");
        // Takes a key whose text differs from the key itself; otherwise the label check could not
        // tell a translated message from a raw one.
        var key = texts.Group_Key.Keys.First(each => LOC.GetText(each) != each);
        var question = game.Views.PushQuestion(key, Topmost, "Ask")!;
        question.OnYes += () => Hud.Events.Add($"Yes over {game.Views.GetViewCount(Topmost)}");
        question.OnNo += () => Hud.Events.Add($"No over {game.Views.GetViewCount(Topmost)}");
        // The sheet must swallow this press: the final list has a single Pause, from the click
        // after the dialog has closed.
        game.Click("Pause");
        Assert.Equal(LOC.GetText(key), game.Find("Words").Owner.Require<Label>().Text);

        if (answer == "Yes")
        {
            game.Click("Yes");
        }
        else
        {
            // Pause takes the back key as well, so Escape must reach the dialog's No and not the
            // screen beneath.
            game.Tap(Key.Escape);
        }

        game.Click("Pause");
        // "over 0" shows that the dialog had already left its layer when the listener ran.
        Assert.Equal([$"{answer} over 0", $"Question {answer}", "ButtonClicked Pause"], Hud.Events);
    }

    [Fact]
    public void A_message_is_acknowledged_and_a_template_of_the_wrong_kind_is_taken_down_again()
    {
        var message = game.Views.PushMessage("Saved", Topmost, "Tell")!;
        message.OnOK += () => Hud.Events.Add("Heard");
        message.OK();
        Assert.Equal(["Heard", "Message OK"], Hud.Events);

        // An empty path, an unknown one and a template of another kind all give null. The last is
        // found out only once spawned, so the layer must be empty afterwards.
        Assert.All(["", "Gone", "Tell"], path => Assert.Null(game.Views.PushQuestion("Sure?", Topmost, path)));
        Assert.Null(game.Views.PushMessage("Saved", Topmost, "Ask"));
        Assert.Null(game.Current(Topmost));
        Assert.Contains("Question 'Tell' must inherit Question", game.Log.Lines);
        Assert.Contains("Message 'Ask' must inherit Message", game.Log.Lines);
    }

    private sealed class AskingDialog : Question
    {
        public override bool OnEvent(IEventSender? sender, UIEventType type, string eventName, string[]? eventParams)
        {
            (eventName == "Yes" ? (DelegateFunc)Yes : No)();
            return true;
        }
    }
}
