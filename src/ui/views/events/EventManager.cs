using Nexo;

namespace ZarnShooter.UI;

/// <summary>
/// The UI's event bus. Its list changes only in <see cref="Update"/>, so a receiver may register, leave and post from
/// inside a delivery.
/// </summary>
public sealed class EventManager : IEventManager
{
    private static readonly GameStatic<EventManager> instance = new(() => new EventManager());

    private readonly List<IEventReceiver> eventReceivers = [];
    private readonly List<IEventReceiver> register = [];
    private readonly List<IEventReceiver> unRegister = [];

    private EventManager()
    {
    }

    public static EventManager GetInstance() => instance.Value;

    public void RegisterEventReceiver(IEventReceiver receiver) => register.Add(receiver);

    public void UnRegisterEventReceiver(IEventReceiver receiver) => unRegister.Add(receiver);

    public void PostEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams = null)
    {
        foreach (var receiver in eventReceivers)
        {
            if (!unRegister.Contains(receiver))
            {
                receiver.OnEvent(sender, eventType, eventName, eventParams);
            }
        }
    }

    /// <summary>Applies the queued registrations, then the removals. The view manager calls it once a frame.</summary>
    public void Update()
    {
        foreach (var receiver in register)
        {
            if (!eventReceivers.Contains(receiver))
            {
                eventReceivers.Add(receiver);
            }
        }

        foreach (var receiver in unRegister)
        {
            eventReceivers.Remove(receiver);
        }

        register.Clear();
        unRegister.Clear();
    }
}
