using Nexo;

namespace ZarnShooter.ContentBuilder.Art;

/// <summary>Where the hands have the gun at one moment, from the eye, and what the left one is doing.</summary>
internal sealed record Stance(Placement Gun, HandPose Left, float Squeeze = 0);

/// <summary>
/// A gun: its skeleton, the parts that the game puts on it, and how it is handled. The hands' clips carry the whole
/// gun, and its own clips, of the same lengths, move only its mechanism.
/// </summary>
internal abstract class Gun
{
    public const float IdleSeconds = 4;
    public const float TakeDownSeconds = 0.25f;
    public const float RaiseSeconds = 0.4f;

    private readonly List<Model> parts = [];
    private readonly Model skeleton;
    private readonly Model trigger;

    protected Gun(string name)
    {
        Name = name;
        skeleton = new Model(name.ToLowerInvariant());

        // Assembly turns the gun a quarter to the left, so it is stored pointing to the right.
        Frame = skeleton.Add("Frame", euler: new Vector3(0, 90, 0));
        trigger = Gunsmith.AddTrigger(Frame);
    }

    public string Name { get; }

    /// <summary>This sets the rate of fire: a shot takes as many whole ticks as fit into it.</summary>
    public abstract float FireSeconds { get; }

    public abstract float ReloadSeconds { get; }

    public abstract Stance Ready { get; }

    protected Model Frame { get; }

    public IEnumerable<Model> Build()
    {
        skeleton.Animate("Idle", IdleSeconds).Looping();
        skeleton.Animate("Fire", FireSeconds).Do(Cycle)
            .Do((pose, time) => pose.Turn(trigger, x: 22 * Firing(time).Squeeze));
        skeleton.Animate("Reload", ReloadSeconds).Do(Load);
        skeleton.Animate("TakeDown", TakeDownSeconds);
        skeleton.Animate("Raise", RaiseSeconds).Do(Cock);
        return [skeleton, .. parts];
    }

    public abstract Stance Firing(float time);

    public abstract Stance Reloading(float time);

    /// <summary>A share of the way from ready to out of sight.</summary>
    public Stance Lowered(float share) =>
        Shifted(new Vector3(0.03f, -0.26f, -0.1f) * share, new Vector3(38, -22, 18) * share);

    /// <summary>The ready stance with the gun moved in the view, and turned about its grip.</summary>
    protected Stance Shifted(Vector3 move, Vector3 degrees) => Ready with
    {
        Gun = new Placement(Ready.Gun.Position + move, Ready.Gun.Rotation * Rotations.FromEuler(degrees)),
    };

    /// <summary>The mechanism during a shot.</summary>
    protected abstract void Cycle(Pose pose, float time);

    /// <summary>The mechanism during a reload.</summary>
    protected abstract void Load(Pose pose, float time);

    /// <summary>The mechanism while the gun is raised.</summary>
    protected virtual void Cock(Pose pose, float time)
    {
    }

    /// <summary>Adds a socket, at a place on the whole gun, and the model "GUN_PART" that goes on it.</summary>
    protected Model Socket(string socket, Vector3 place, string part, Action<Pen> draw, Model? parent = null)
    {
        parts.Add(Model.Of($"{skeleton.Name}_{part}", pen => draw(pen.At(-place))));
        return (parent ?? Frame).Add(socket, place - (parent?.Position ?? Vector3.Zero));
    }
}
