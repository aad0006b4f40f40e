namespace Nexo.Navigation;

/// <summary>
/// Walks its object to a destination, round obstacles and other agents. The object's origin is at its feet. Disabling
/// the agent makes it forget its destination and its motion.
/// </summary>
public sealed partial class NavAgent : Component
{
    /// <summary>The pace that it tries to keep, in metres per second.</summary>
    [Saved] public float Speed { get; set; } = 1.5f;

    /// <summary>In metres per second squared, for starting, braking and cornering alike.</summary>
    [Saved] public float Acceleration { get; set; } = 20;

    /// <summary>In degrees per second.</summary>
    [Saved] public float TurnSpeed { get; set; } = 360;

    /// <summary>The room that it keeps among other agents. The room from walls is baked into the ground.</summary>
    [Saved] public float Radius { get; set; } = 0.4f;

    /// <summary>How far short of its destination it halts.</summary>
    [Saved] public float StoppingDistance { get; set; } = 0.1f;

    /// <summary>Whether it keeps turning to its destination while it stands.</summary>
    [Saved] public bool FacesDestination { get; set; }

    /// <summary>Where to go, or as near to it as the ground allows. Cheap enough to set on every frame.</summary>
    public Vector3? Destination { get; set; }

    /// <summary>Halts it without making it forget its destination.</summary>
    public bool IsStopped { get; set; }

    public Vector3 Position => Transform.Position;

    /// <summary>How it really moved over the ground in the last frame, in metres per second.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Puts it on the nearest walkable ground at once, at rest.</summary>
    public void Warp(Vector3 position)
    {
        Transform.Position = Crowd.Current.Paths?.Grid.Nearest(position) ?? position;
        Rest();
    }

    protected override void OnEnable() => Crowd.Current.Add(this);

    protected override void OnDisable()
    {
        Crowd.Current.Remove(this);
        Destination = null;
        IsStopped = false;
        Rest();
    }
}
