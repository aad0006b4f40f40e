/*
 * Turns a click on the "ChangeLanguage" button into a write to the shared language setting, and
 * leaves other events to the base menu.
 */
using ZarnLibs;
using ZarnShooter.UI;

namespace ZarnShooter.App;

/// <summary>The settings screen.</summary>
internal sealed class SettingView : SubMenuView
{
    public SettingView() => Controller = new SettingController();

    public override bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        if (eventType != UIEventType.ButtonClicked || eventName != "ChangeLanguage")
        {
            return base.OnEvent(sender, eventType, eventName, eventParams);
        }

        // A null or empty parameter list throws; otherwise the first entry is stored unchecked and
        // later ones are ignored.
        UserData.Language.Value = eventParams is [var language, ..]
            ? language
            : throw new ArgumentException($"The event \"{eventName}\" needs a language.", nameof(eventParams));
        return true;
    }
}

internal sealed class SettingController : Controller;
