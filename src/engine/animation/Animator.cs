namespace Nexo.Animation;

/// <summary>
/// Moves the bones below its object, by the state machine of its controller or by a <see cref="PlayableGraph"/> laid
/// over that. Bones may be read at any time: they take their pose when they are asked. Disabling it resets it, so a
/// pooled object comes back as new.
/// </summary>
public sealed class Animator : Component, IClocked, IPoseSource
{
    private StateMachine? machine;
    private Dictionary<string, Action<string>>? receivers;

    [Saved]
    public AnimatorController? Controller
    {
        get;
        set
        {
            field = value;
            machine = null;
        }
    }

    /// <summary>The state that plays. It changes as soon as a blend into another begins.</summary>
    public PlayingState CurrentState => Controller is null ? new PlayingState("", 0) : Machine.Current;

    /// <summary>How often a pose has been worked out.</summary>
    public int SampleCount => Skeleton.SampleCount;

    int IClocked.ClockIndex { get; set; }

    internal Skeleton Skeleton => field ??= new Skeleton(Transform, this);

    internal AnimationOutput? Output { get; set; }

    private StateMachine Machine => machine ??=
        new StateMachine(Controller ?? throw new InvalidOperationException($"{this} has no controller."), this);

    public void SetBool(string name, bool value) => Machine.Boolean(name) = value;

    public void SetFloat(string name, float value) => Machine.Float(name) = value;

    /// <summary>Starts a state from its beginning, whatever the transitions say.</summary>
    public void Play(string state, float blendSeconds = 0) => Machine.Play(state, blendSeconds);

    /// <summary>Back to the first state, with every parameter false or zero.</summary>
    public void Reset() => machine?.Reset();

    /// <summary>Takes the texts of the clip events that are addressed to a name.</summary>
    public void AddReceiver(string name, Action<string> receiver) =>
        (receivers ??= [])[name] = receivers.GetValueOrDefault(name) + receiver;

    void IClocked.Advance(float seconds)
    {
        if (Controller is not null)
        {
            Machine.Advance(seconds);
        }
    }

    void IPoseSource.Sample(Skeleton skeleton, Span<BonePose> pose)
    {
        machine?.Sample(skeleton, pose);
        Output?.Source?.Sample(skeleton, pose);
    }

    internal void Raise(ClipEvent passed)
    {
        if (receivers?.GetValueOrDefault(passed.Receiver) is { } receiver)
        {
            AnimationClock.Current.Post(this, receiver, passed.Text);
        }
    }

    protected override void OnEnable() => AnimationClock.Current.Add(this);

    protected override void OnDisable()
    {
        AnimationClock.Current.Remove(this);
        Reset();
    }
}

/// <param name="NormalizedTime">How often its clip has played through: past 1 it counts on, looping or not.</param>
public readonly record struct PlayingState(string Name, float NormalizedTime);
