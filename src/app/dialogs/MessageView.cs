/*
 * Passes an OK click to the base dialog's OK and ends the event there, while other events go on to
 * the base handler; the start and frame steps drive the dialog through StartView and UpdateView.
 */
using ZarnShooter.UI;

namespace ZarnShooter.App;

/// <summary>The game's dialog with one button.</summary>
internal sealed class MessageView : Message
{
    public MessageView() => Controller = new MessageController();

    public override bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        if (eventType == UIEventType.ButtonClicked && eventName == "OK")
        {
            OK();
            return true;
        }

        return base.OnEvent(sender, eventType, eventName, eventParams);
    }

    protected override void OnStart() => StartView();

    protected override void OnFrame() => UpdateView();
}

internal sealed class MessageController : Controller;
