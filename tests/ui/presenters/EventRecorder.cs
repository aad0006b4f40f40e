namespace ZarnShooter.UI.Tests;

/// <summary>Notes every event on the bus, from the next frame on.</summary>
internal sealed class EventRecorder : IEventReceiver
{
    public EventRecorder() => EventManager.GetInstance().RegisterEventReceiver(this);

    /// <summary>Each as "ButtonClicked Buy 2", with its parameters.</summary>
    public List<string> Heard { get; } = [];

    public IEventSender? LastSender { get; private set; }

    public bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        Heard.Add(string.Join(' ', [$"{eventType}", eventName, .. eventParams ?? []]));
        LastSender = sender;
        return false;
    }
}
