/*
 * Runs a timed hint as a small state machine driven by Update. Execute shows the hint and starts
 * the slide in; Update then takes the time of each frame off one shared timer and moves on when it
 * falls below zero. With the constants here the hint slides for 1 second, counts for 2 and slides
 * out for 1 before it sets isDone. What the player sees is written to the main view's binding
 * context.
 */
using Nexo;
using ZarnLibs;
using ZarnShooter.UI;

namespace ZarnShooter.App;

/// <summary>
/// The states are passed through in this order. Done has no case in Update, so nothing more happens
/// once it is reached.
/// </summary>
internal enum CustomInGameState
{
    Show,
    CountDown,
    Hide,
    Done,
}

/// <summary>A hint on the HUD that slides in, counts down and slides out. It stands still with the battle.</summary>
internal sealed class CustomInGameTutorial : Tutorial
{
    private const float SlideSeconds = 1;
    private const float CountDownTime = 2;

    private CustomInGameState tutorialState;
    private float timeOut;
    private int time;

    public CustomInGameTutorial(TutorialManager manager, TutorialData node)
        : base(manager, node) =>
        SetText(LOC.GetText(node.GetValue("Message")));

    public string GetTutorialString(int t) => FormattableString.Invariant($"{tutorialText}: {t}s");

    public override void Execute()
    {
        DebugLog.Info($"Run CustomInGameTutorial {GetID()}");
        base.Execute();
        Enter(CustomInGameState.Show, SlideSeconds);
        Bind("Tutorial", true);
        Bind("TutorialAnimationIn", "Play");
        // Shows 3 during the slide in, so that the count goes on with 2 and 1.
        ShowFigure((int)CountDownTime + 1);
    }

    public override void Update()
    {
        // A running flow switches the back key off, but a hint must not keep the player from pausing.
        viewManager.EnableOSBackKey(true);
        timeOut -= GameTime.Delta;
        switch (tutorialState)
        {
            case CustomInGameState.Show when timeOut < 0:
                Enter(CustomInGameState.CountDown, CountDownTime);
                break;
            case CustomInGameState.CountDown:
                CountDown();
                break;
            case CustomInGameState.Hide when timeOut < 0:
                Bind("Tutorial", false);
                Enter(CustomInGameState.Done, 0);
                isDone = true;
                break;
        }

        base.Update();
    }

    /// <summary>
    /// Without a main view the value is dropped silently.
    /// </summary>
    private static void Bind(string key, object value) =>
        viewManager.GetCurrentView(ViewLayerType.Main)?.DataBindContext[key] = value;

    private void CountDown()
    {
        // The cast cuts towards zero: 1.98 seconds left shows 2 and 0.4 shows 1. The text is bound
        // again only when the figure changes, not on every frame.
        var figure = (int)timeOut + 1;
        if (figure != time)
        {
            ShowFigure(figure);
        }

        if (timeOut < 0)
        {
            Bind("TutorialAnimationOut", "Play");
            // Just below zero the cast still gives 0 and so the figure 1, which is why the final 0
            // is shown explicitly.
            ShowFigure(0);
            Enter(CustomInGameState.Hide, SlideSeconds);
        }
    }

    private void ShowFigure(int figure)
    {
        time = figure;
        Bind("TutorialString", GetTutorialString(figure));
    }

    private void Enter(CustomInGameState state, float seconds) => (tutorialState, timeOut) = (state, seconds);
}
