namespace Nexo.Navigation;

/// <summary>A game's running agents and the ground under them. It moves them all, once a frame.</summary>
internal sealed class Crowd
{
    /// <summary>A longer frame is cut short, so that nobody strides through a wall.</summary>
    private const float LongestStep = 0.1f;

    private static readonly GameStatic<Crowd> current = new(() => new Crowd());

    private readonly List<NavAgent> agents = [];
    private readonly Neighbourhood neighbourhood = new();

    private Crowd() => FrameLoop.Every(FramePhase.Navigation).Subscribe(_ => Advance(GameTime.Delta));

    public static Crowd Current => current.Value;

    /// <summary>Null where the scene has no <see cref="NavArea"/>: the ground is then open and level.</summary>
    public Pathfinder? Paths { get; set; }

    public void Add(NavAgent agent) => agents.Add(agent);

    public void Remove(NavAgent agent) => agents.Remove(agent);

    private void Advance(float seconds)
    {
        if (seconds <= 0 || agents.Count == 0)
        {
            return;
        }

        neighbourhood.Sort(agents);
        for (var i = 0; i < agents.Count; i++)
        {
            agents[i].Advance(MathF.Min(seconds, LongestStep), Paths, neighbourhood, i);
        }
    }
}
