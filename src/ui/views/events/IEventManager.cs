namespace ZarnShooter.UI;

/// <summary>The kinds of event on the UI's bus.</summary>
public enum UIEventType
{
    UserEvent,
    ButtonClicked,
    BeginDrag,
    Drag,
    EndDrag,
    Question,
    Message,
    ViewGraph,
    WaitEvent,
    Tutorial,
    PointerDown,
    PointerUp,

    /// <summary>The number of kinds; never posted.</summary>
    NumEventType,
}

/// <summary>Marks what may name itself as the source of an event.</summary>
public interface IEventSender;

/// <summary>Hears the UI's events.</summary>
public interface IEventReceiver
{
    /// <returns>Whether it was handled, which keeps it from further views but not from other receivers.</returns>
    bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams);
}

/// <summary>The bus that carries named events between presenters, views, scripts and the game.</summary>
public interface IEventManager
{
    /// <summary>Takes effect at the end of the view manager's next frame step.</summary>
    void RegisterEventReceiver(IEventReceiver receiver);

    /// <summary>Stops delivery at once, and outweighs a registration made in the same frame.</summary>
    void UnRegisterEventReceiver(IEventReceiver receiver);

    /// <summary>Tells every receiver, in the order of registration, before it returns.</summary>
    void PostEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams = null);
}
