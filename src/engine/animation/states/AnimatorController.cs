namespace Nexo.Animation;

/// <summary>The states of an <see cref="Animator"/> and the ways between them. It starts in the first state.</summary>
public sealed class AnimatorController : DataAsset
{
    [Saved] public string[] Booleans { get; set; } = [];

    [Saved] public string[] Floats { get; set; } = [];

    [Saved] public AnimatorState[] States { get; set; } = [];

    /// <summary>Tried before a state's own. The first that is open decides, and never restarts its own state.</summary>
    [Saved] public AnimatorTransition[] AnyState { get; set; } = [];

    internal int BooleanIndex(string name) => Found(Array.IndexOf(Booleans, name), "boolean", name);

    internal int FloatIndex(string name) => Found(Array.IndexOf(Floats, name), "float", name);

    internal AnimatorState State(string name) =>
        States[Found(Array.FindIndex(States, state => state.Name == name), "state", name)];

    protected internal override void OnEnable()
    {
        if (States.Length == 0 || States.DistinctBy(state => state.Name).Count() < States.Length)
        {
            throw new FormatException("an animator controller needs states, each with a name of its own");
        }

        foreach (var state in States)
        {
            state.RateIndex = state.RateFollows is null ? null : FloatIndex(state.RateFollows);
            if (state is not { MadeFor: > 0, Rate: >= 0, MinRate: >= 0 } || state.MaxRate < state.MinRate)
            {
                throw new FormatException($"the rates of state \"{state.Name}\" are out of range");
            }
        }

        foreach (var transition in States.SelectMany(state => state.Transitions).Concat(AnyState))
        {
            transition.Target = State(transition.To);
            transition.Conditions = [.. transition.When.Select(entry => (BooleanIndex(entry.Key), entry.Value))];
        }
    }

    private int Found(int index, string kind, string name) =>
        index >= 0 ? index : throw new ArgumentException($"{this} has no {kind} \"{name}\".");
}

/// <summary>A clip and how fast it plays.</summary>
public sealed class AnimatorState
{
    public string Name { get; set; } = "";

    /// <summary>Without one the bones rest, and the state lasts a second.</summary>
    public AnimationClip? Clip { get; set; }

    public float Rate { get; set; } = 1;

    /// <summary>A float, like the ground speed, that scales the rate by its share of <see cref="MadeFor"/>.</summary>
    public string? RateFollows { get; set; }

    public float MadeFor { get; set; } = 1;

    public float MinRate { get; set; }

    public float MaxRate { get; set; } = float.MaxValue;

    /// <summary>Starts anywhere in the clip, which keeps a crowd out of step.</summary>
    public bool RandomStart { get; set; }

    public AnimatorTransition[] Transitions { get; set; } = [];

    internal int? RateIndex { get; set; }

    internal float Length => Clip is { Length: > 0 } ? Clip.Length : 1;
}

/// <summary>A way to another state, open when all its conditions hold.</summary>
public sealed class AnimatorTransition
{
    public string To { get; set; } = "";

    /// <summary>The values that booleans must have.</summary>
    public Dictionary<string, bool> When { get; set; } = [];

    /// <summary>The normalized time that the current state must have reached.</summary>
    public float ExitTime { get; set; }

    /// <summary>In seconds.</summary>
    public float Blend { get; set; } = 0.15f;

    internal AnimatorState Target { get; set; } = null!;

    internal (int Boolean, bool Value)[] Conditions { get; set; } = [];
}
