/*
 * Sets up the screens, dialogs and callable functions that the script tests share. The fixture
 * hands its screens to UiFixture, with files passed by a test at the end, and reaches the running
 * system through UISystem.Instance. Start queues a script under the name "Test", which the
 * expected error lines contain, and Run also plays one frame. A press in a dialog arrives as a
 * ButtonClicked event, which the two dialog classes turn into an answer.
 */
namespace ZarnShooter.UI.Tests;

/// <summary>A screen "Home" with a button, the two standard dialogs, and ways to run scripts over them.</summary>
internal sealed class ScriptFixture(params (string File, string Text)[] files) : UiFixture(
[
    Flow("Home"),
    Screen("Home", Presser("Play", y: 200)),
    Screen("Shop"),
    Screen("UI/Question/Question", $"{Presser("Yes", x: -150)}, {Presser("No", x: 150)}", nameof(ClickedQuestion)),
    Screen("UI/Message/Message", Presser("OK", y: -200), nameof(ClickedMessage)),
    .. files,
])
{
    public IAction Scripts => UISystem.Instance.GetAction();

    public ISession Session => UISystem.Instance.GetSession();

    /// <summary>
    /// The view on the BlockEvent layer has to exist even while input is free, since its owner's
    /// Active flag is what tells the two states apart.
    /// </summary>
    public bool IsInputBlocked => Current(ViewLayerType.BlockEvent)!.Owner.Active;

    /// <summary>A script from its lines, with " / " between them.</summary>
    public static string[] Lines(string script) => script.ReplaceLineEndings(" / ").Split(" / ");

    public IProcedure Start(string script) => Scripts.RunAction("Test", Lines(script));

    /// <summary>Starts a script, and gives it one frame.</summary>
    public IProcedure Run(string script)
    {
        var procedure = Start(script);
        Frames();
        return procedure;
    }

    /// <summary>
    /// Sends the event without a sender or parameters, as the answer to a script's WaitEvent.
    /// </summary>
    public void Post(string name) => UISystem.Instance.GetEventManager().PostEvent(null, UIEventType.ViewGraph, name);

    /// <summary>
    /// The button's event carries its own name, so the dialogs below can tell "Yes" from "No" by
    /// the event name.
    /// </summary>
    private static string Presser(string name, int x = 0, int y = 0) =>
        Box(name, x, y, $$""" "PushButton": {}, "Button": { "ButtonEventName": "{{name}}" } """);

    /// <summary>
    /// Runs the delegate for the pressed button and returns true just when there was one, so other
    /// events are reported as not handled.
    /// </summary>
    private sealed class ClickedQuestion : Question
    {
        public override bool OnEvent(
            IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
        {
            DelegateFunc? answer = (eventType, eventName) switch
            {
                (UIEventType.ButtonClicked, "Yes") => Yes,
                (UIEventType.ButtonClicked, "No") => No,
                _ => null,
            };
            answer?.Invoke();
            return answer is not null;
        }
    }

    private sealed class ClickedMessage : Message
    {
        public override bool OnEvent(
            IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
        {
            if ((eventType, eventName) is not (UIEventType.ButtonClicked, "OK"))
            {
                return false;
            }

            OK();
            return true;
        }
    }
}

/// <summary>What the tests' scripts can call.</summary>
internal sealed class ScriptFunctions : BaseGraphFunction
{
    /// <summary>
    /// Scripts find a function by the name in the attribute, not by the method's name. The result
    /// is the text "12", which a command may cast to a number.
    /// </summary>
    [GraphFunction("Twelve")]
    public static void ReportTwelve() => SetResult("12");

    [GraphFunction("Throw")]
    internal static void Throw() => throw new InvalidOperationException("out of order");

    /// <summary>
    /// Asks for an update while the update that runs this script is still under way.
    /// </summary>
    [GraphFunction("Update")]
    internal static void Update() => UISystem.Instance.GetAction().UpdateAction();
}
