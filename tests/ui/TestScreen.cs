namespace ZarnShooter.UI.Tests;

/// <summary>A screen that runs as the game's do, and notes the events that reach it.</summary>
internal class TestScreen : View
{
    /// <summary>Each as "ButtonClicked Play".</summary>
    public List<string> Events { get; } = [];

    /// <summary>Takes an event's name, and says whether it was handled.</summary>
    public Func<string, bool>? Handle { get; set; }

    public override bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        Events.Add($"{eventType} {eventName}");
        return Handle?.Invoke(eventName) ?? false;
    }

    protected override void OnStart() => StartView();

    protected override void OnFrame() => UpdateView();
}
