namespace Nexo;

/// <summary>
/// One running game. The host makes it, starts it and calls <see cref="RunFrame"/>; game code reaches it through the
/// static facades (<see cref="GameTime"/>, <see cref="Scenes"/>, <see cref="DebugLog"/> and so on).
/// </summary>
public sealed class Engine : IDisposable
{
    // Follows the flow of execution onto worker threads, and lets tests run many games side by side.
    private static readonly AsyncLocal<Engine?> current = new();

    private bool hasQuit;

    /// <summary>Makes an empty game and makes it the caller's <see cref="Current"/>.</summary>
    public Engine(EngineHost host)
    {
        Host = host;
        Time = new FrameClock(host.Clock);
        Dispatcher = new MainThreadDispatcher(Time);
        FrameInput = new FrameInput(InputFeed);
        current.Value = this;
    }

    /// <summary>Raised after the components' pause step, with whether the game is now paused.</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>Raised once, after the components' quit step.</summary>
    public event Action? Quitting;

    public static Engine Current =>
        current.Value ?? throw new InvalidOperationException("No game is running here: create an Engine first.");

    public EngineHost Host { get; }

    public InputFeed InputFeed { get; } = new();

    public bool HasFocus { get; private set; } = true;

    public bool IsPaused { get; private set; }

    /// <summary>Set by the game to ask the host to end after this frame.</summary>
    public bool QuitRequested { get; set; }

    internal StaticSlots Statics { get; } = new();

    internal FrameClock Time { get; }

    internal FrameInput FrameInput { get; }

    internal MainThreadDispatcher Dispatcher { get; }

    internal World World { get; } = new();

    internal RoutineRunner Routines { get; } = new();

    internal FrameStream[] Phases { get; } = [.. Enum.GetValues<FramePhase>().Select(_ => new FrameStream())];

    /// <summary>Enters the first scene.</summary>
    public void Start()
    {
        using var scope = Dispatcher.Enter();
        Scenes.EnterFirst();
    }

    /// <summary>Runs one frame: the time that the host's clock has advanced since the last one.</summary>
    public void RunFrame()
    {
        using var scope = Dispatcher.Enter();
        Time.BeginFrame();
        FrameInput.BeginFrame();
        Publish(FramePhase.Input);
        Dispatcher.RunDue();

        World.RunStarts();
        while (Time.TakePhysicsStep())
        {
            World.Run(Step.Physics);
            Publish(FramePhase.Physics);
        }

        World.RunStarts();
        World.Run(Step.Frame);
        Publish(FramePhase.Frame);
        Routines.Resume(atEndOfFrame: false);
        Publish(FramePhase.Navigation);
        Publish(FramePhase.Animation);

        World.RunStarts();
        World.Run(Step.LateFrame);
        Publish(FramePhase.LateFrame);
        Publish(FramePhase.Effects);

        Routines.Resume(atEndOfFrame: true);
        Publish(FramePhase.EndOfFrame);
        World.RemoveDoomed();
        Publish(FramePhase.Layout);
    }

    /// <summary>Losing the focus lets go of everything held, frees the cursor and pauses.</summary>
    public void SetFocused(bool focused)
    {
        HasFocus = focused;
        if (!focused)
        {
            InputFeed.ReleaseAll();
        }

        // The pause step first: a game that shows a menu there must not have the cursor snatched for an instant.
        SetPaused(!focused);
        Cursor.Apply();
    }

    /// <summary>Runs the pause step. Frames go on: what stands still is the game's decision.</summary>
    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
        {
            return;
        }

        using var scope = Dispatcher.Enter();
        IsPaused = paused;
        World.Run(paused ? Step.Pause : Step.Resume);
        foreach (var handler in Delegate.EnumerateInvocationList(PauseChanged))
        {
            Guard(() => handler(paused), "A pause handler failed");
        }
    }

    /// <summary>Runs the quit step, once.</summary>
    public void Quit()
    {
        if (hasQuit)
        {
            return;
        }

        using var scope = Dispatcher.Enter();
        hasQuit = true;
        World.Run(Step.Quit);
        foreach (var handler in Delegate.EnumerateInvocationList(Quitting))
        {
            Guard(handler, "A quit handler failed");
        }
    }

    /// <summary>Quits, then releases what the game's statics hold.</summary>
    public void Dispose()
    {
        Quit();
        Statics.Dispose();
    }

    /// <summary>Runs game code whose failure must not take the frame with it.</summary>
    internal static void Guard(Action action, string failure)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            DebugLog.Exception(error, failure);
        }
    }

    private void Publish(FramePhase phase) => Phases[(int)phase].Publish(Time.Frame);
}
