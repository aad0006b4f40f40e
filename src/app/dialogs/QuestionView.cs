/*
 * Passes a Yes or No click to the base dialog's method of that name, and drives the dialog through
 * StartView and UpdateView.
 */
using ZarnShooter.UI;

namespace ZarnShooter.App;

/// <summary>The game's yes-or-no dialog.</summary>
internal sealed class QuestionView : Question
{
    public QuestionView() => Controller = new QuestionController();

    public override bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        switch (eventType, eventName)
        {
            case (UIEventType.ButtonClicked, "Yes"):
                Yes();
                break;
            case (UIEventType.ButtonClicked, "No"):
                No();
                break;
        }

        // Reached after Yes or No as well, so the base handler sees those clicks too and decides
        // the result.
        return base.OnEvent(sender, eventType, eventName, eventParams);
    }

    protected override void OnStart() => StartView();

    protected override void OnFrame() => UpdateView();
}

internal sealed class QuestionController : Controller;
