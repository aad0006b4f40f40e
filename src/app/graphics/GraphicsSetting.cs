/*
 * Listens for user events from start to destruction, and applies the stored choices once at the
 * start and again after each event that changes one.
 */
using Nexo;
using ZarnShooter.UI;

namespace ZarnShooter.App;

/// <summary>Keeps a part of its scene in line with the <see cref="GraphicsOptions"/>.</summary>
internal abstract class GraphicsSetting : Component, IEventReceiver
{
    public bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        // Hears is asked before Remember, which saves, so a setting stores nothing for an event it
        // does not hear.
        if (eventType == UIEventType.UserEvent && Hears(eventName) && GraphicsOptions.Remember(eventName, eventParams))
        {
            Apply();
        }

        return false;
    }

    protected abstract bool Hears(string eventName);

    protected abstract void Apply();

    protected override void OnStart()
    {
        EventManager.GetInstance().RegisterEventReceiver(this);
        Apply();
    }

    protected override void OnDestroy() => EventManager.GetInstance().UnRegisterEventReceiver(this);
}
