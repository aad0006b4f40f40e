namespace ZarnShooter.UI.Actions;

internal sealed class CmdPostEvent : CmdBase, IEventSender
{
    public override bool Execute()
    {
        var parameters = Array.ConvertAll(Raw("eventParam").Split(','), piece => Action.DecodeString(piece));
        UISystem.Instance.GetEventManager().PostEvent(this, UIEventType.ViewGraph, Decoded("eventName"), parameters);
        return true;
    }

    internal override void Check(LineCheck line) => line.RequireAll("eventName", "eventParam");
}

/// <summary>Waits for a script event, and says so on the bus each frame, so that a screen can answer.</summary>
internal sealed class CmdWaitEvent : CmdBase, IEventSender
{
    private Listener? listener;
    private bool hasBegun;

    private static IEventManager Bus => UISystem.Instance.GetEventManager();

    public override void Reset()
    {
        base.Reset();
        StopWaiting();
        hasBegun = false;
    }

    public override bool Execute()
    {
        if (!hasBegun)
        {
            Begin(Decoded("eventName"));
        }
        else if (listener is { HasHeard: true })
        {
            RootProc.SetStepwiseMode(false);
            StopWaiting();
        }
        else if (listener is not null)
        {
            Bus.PostEvent(this, UIEventType.WaitEvent, listener.Name, []);
        }

        return listener is null;
    }

    internal override void Check(LineCheck line) => line.Require("eventName");

    protected override void StopWaiting()
    {
        if (listener is not null)
        {
            Bus.UnRegisterEventReceiver(listener);
        }

        (listener, hasBegun) = (null, true);
    }

    private void Begin(string eventName)
    {
        hasBegun = true;
        if (eventName.Length > 0)
        {
            Bus.RegisterEventReceiver(listener = new Listener(eventName));
            RootProc.SetStepwiseMode(true);
        }
    }

    /// <summary>
    /// One for each wait. A receiver that leaves the bus and joins it in one frame stays off it, so with a single one
    /// the second of two waits in a row would never end.
    /// </summary>
    private sealed class Listener(string name) : IEventReceiver
    {
        public string Name => name;

        public bool HasHeard { get; private set; }

        public bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
        {
            var isAwaited = eventType == UIEventType.ViewGraph && eventName == name;
            HasHeard |= isAwaited;
            return isAwaited;
        }
    }
}
