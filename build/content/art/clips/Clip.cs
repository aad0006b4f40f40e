using Nexo.Animation;

namespace ZarnShooter.ContentBuilder.Art;

/// <summary>A pose that a clip passes through, and the way that it is arrived at: smoothly unless given.</summary>
internal sealed record Key(float Time, Action<Pose> Pose, Func<float, float>? Ease = null);

/// <summary>A movement of a model, built up in steps that each work on the pose so far. Times are in seconds.</summary>
internal sealed class Clip(string name, float length)
{
    private readonly List<Action<Pose, float>> steps = [];
    private readonly List<ClipEvent> events = [];
    private Action<Pose>? stance;

    public string Name { get; } = name;

    public float Length { get; } = length > 0 ? length : throw new ArgumentException($"\"{name}\" needs a length.");

    public bool Loops { get; private set; }

    public IReadOnlyList<ClipEvent> Events => events;

    public Clip Looping()
    {
        Loops = true;
        return this;
    }

    /// <summary>Poses the model as a function of time.</summary>
    public Clip Do(Action<Pose, float> step)
    {
        steps.Add(step);
        return this;
    }

    /// <summary>Passes through key poses. A loop goes on from its last key to its first.</summary>
    public Clip Keys(params Key[] keys) => Do((pose, time) =>
    {
        Key[] all = Loops && keys[^1].Time < Length ? [.. keys, keys[0] with { Time = Length }] : keys;
        var (from, to, share) = Ease.Locate(time, [.. all.Select(key => key.Time)]);
        var next = pose.Copy();
        all[from].Pose(pose);
        all[to].Pose(next);
        pose.Towards(next, (all[to].Ease ?? Ease.Smooth)(share));
    });

    /// <summary>
    /// Makes this a clip for an additive layer: its steps start from the stance that will play beneath it, and only
    /// their difference from that stance is kept.
    /// </summary>
    public Clip AddedTo(Action<Pose> beneath)
    {
        stance = beneath;
        return this;
    }

    public Clip Event(float time, string receiver, string text = "")
    {
        events.Add(new ClipEvent(receiver, time, text));
        return this;
    }

    /// <summary>The pose as it will be seen, which lets one model's clip follow another's.</summary>
    public Pose PoseAt(float time)
    {
        var pose = Stance();
        steps.ForEach(step => step(pose, time));
        return pose;
    }

    /// <summary>What is stored for some nodes at a time.</summary>
    public BonePose[] Bake(IEnumerable<Model> nodes, float time)
    {
        var (beneath, pose) = (Stance(), PoseAt(time));
        return [.. nodes.Select(node => Pose.Rest(node).Plus(beneath[node], pose[node]))];
    }

    private Pose Stance()
    {
        var pose = new Pose();
        stance?.Invoke(pose);
        return pose;
    }
}
