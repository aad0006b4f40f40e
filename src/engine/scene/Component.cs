namespace Nexo;

/// <summary>
/// A behaviour or a piece of data on a <see cref="SceneObject"/>. Members marked <see cref="SavedAttribute"/> are
/// read from content and copied with the object. An exception in a step is logged once and the frame goes on.
/// </summary>
public abstract class Component : EngineObject
{
    private List<StepRoutine>? routines;
    private bool isCreated;
    private bool isStarted;
    private bool isLeaving;
    private int failedSteps;

    /// <summary>The object that carries this component. It is set right after the constructor.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    public Transform Transform => Owner.Transform;

    public sealed override string Name
    {
        get => Owner.Name;
        set => Owner.Name = value;
    }

    [Saved]
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            UpdateRunning();
        }
    } = true;

    /// <summary>Between its enable and disable steps: enabled, on an object that is active in the scene.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Counts its starts and stops, which tells the step lists' current entries from stale ones.</summary>
    internal int Spell { get; private set; }

    /// <summary>
    /// Runs steps at once up to their first wait. They are stopped when the object is deactivated or the component
    /// destroyed.
    /// </summary>
    public StepRoutine Run(IEnumerable<Wait> steps)
    {
        if (isLeaving || !Owner.ActiveInScene)
        {
            throw new InvalidOperationException($"{this} cannot run a step routine: it is inactive or destroyed.");
        }

        var routine = new StepRoutine(steps, this);
        routines ??= [];
        routines.RemoveAll(static other => other.IsDone);
        routines.Add(routine);
        return routine.Begin();
    }

    public void StopRoutines()
    {
        var stopping = routines;
        routines = null;
        stopping?.ForEach(static routine => routine.Stop());
    }

    /// <summary>Removes this component, and not its object, at the end of the frame.</summary>
    public void Destroy() => Engine.Current.World.Doom(this);

    /// <summary>Removes this component at once. For tools; game code uses <see cref="Destroy"/>.</summary>
    public void DestroyNow()
    {
        if (isLeaving)
        {
            return;
        }

        if (this is Transform && !Owner.IsLeaving)
        {
            throw new InvalidOperationException($"{this} can only be destroyed with its object.");
        }

        isLeaving = true;
        UpdateRunning();
        if (isCreated)
        {
            Invoke(Step.Destroy);
        }

        IsDestroyed = true;
        Owner.Forget(this);
    }

    public override string ToString() => $"{GetType().Name} on \"{Owner.Path}\"";

    /// <summary>Just before it joins its object's components, in play or not.</summary>
    internal virtual void OnAttach() { }

    internal void CreateIfDue()
    {
        if (!isCreated && !isLeaving && Owner.ActiveInScene)
        {
            isCreated = true;
            Invoke(Step.Create);
        }
    }

    internal void UpdateRunning()
    {
        if (!isCreated)
        {
            return;
        }

        var isPresent = !isLeaving && Owner.ActiveInScene;
        if (!isPresent)
        {
            StopRoutines();
        }

        if (IsRunning == (isPresent && Enabled))
        {
            return;
        }

        IsRunning = !IsRunning;
        Spell++;
        if (IsRunning && isStarted)
        {
            Engine.Current.World.Enlist(this);
        }
        else if (IsRunning)
        {
            Engine.Current.World.QueueStart(this);
        }

        Invoke(IsRunning ? Step.Enable : Step.Disable);
    }

    internal void StartIfDue()
    {
        if (IsRunning && !isStarted)
        {
            isStarted = true;
            Engine.Current.World.Enlist(this);
            Invoke(Step.Start);
        }
    }

    internal void Invoke(Step step)
    {
        try
        {
            switch (step)
            {
                case Step.Frame: OnFrame(); break;
                case Step.LateFrame: OnLateFrame(); break;
                case Step.Physics: OnPhysics(); break;
                case Step.Pause or Step.Resume: OnPause(step == Step.Pause); break;
                case Step.Quit: OnQuit(); break;
                case Step.Create: OnCreate(); break;
                case Step.Enable: OnEnable(); break;
                case Step.Start: OnStart(); break;
                case Step.Disable: OnDisable(); break;
                case Step.Destroy: OnDestroy(); break;
            }
        }
        catch (Exception error)
        {
            var bit = 1 << (int)step;
            if ((failedSteps & bit) == 0)
            {
                failedSteps |= bit;
                DebugLog.Exception(error, $"{OverriddenSteps.MethodName(step)} of {this} failed");
            }
        }
    }

    /// <summary>Once, when the object is first active in the scene, even if this component is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first of the steps that repeat.</summary>
    protected virtual void OnStart() { }

    /// <summary>Every <see cref="GameTime.PhysicsDelta"/> of scaled time, before the frame step.</summary>
    protected virtual void OnPhysics() { }

    protected virtual void OnFrame() { }

    /// <summary>Every frame, after all frame steps and animation.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnDisable() { }

    /// <summary>Once, if the creation step has run.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The player has left the game (true) or come back to it (false).</summary>
    protected virtual void OnPause(bool paused) { }

    protected virtual void OnQuit() { }
}
