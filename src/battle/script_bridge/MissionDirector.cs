using Nexo;
using Nexo.Navigation;
using static System.FormattableString;

namespace ZarnShooter;

/// <summary>A mission graph's staging operations: which chapter, where zombies come from, who walks where.</summary>
public sealed class MissionDirector : Component
{
    private const float ArrivedWithin = 0.6f;

    // A survivor who covers less than this many metres in this many seconds is held up.
    private const float LeastHeadway = 0.5f;
    private const float PatienceSeconds = 1.5f;

    private readonly List<int> candidates = [];

    [Saved] public int Chapter { get; set; } = 1;

    /// <summary>No zombie appears nearer to the player than this, however well it is hidden.</summary>
    [Saved] public float NearestSpawn { get; set; } = 10;

    private GameStateVyneScript Script => Owner.Require<GameStateVyneScript>();

    private GameStateVyneData Markers => Script.GameStateVyneDataRef;

    public int GetChapter() => Chapter;

    /// <summary>Whether someone who was asked for is not yet in the level, and so not yet counted.</summary>
    public bool HasPendingSpawns()
    {
        var game = Contexts.sharedInstance.game;
        return game.Group(GameMatcher.GameSpawnRequest).Count + game.Group(GameMatcher.Spawn).Count > 0;
    }

    /// <summary>
    /// Asks for a zombie at one of these markers that cover hides from the player. Failing that, any hidden marker
    /// will do, and then any behind the player's back. False if the player overlooks them all.
    /// </summary>
    public bool SpawnZombieUnseen(List<int> markers)
    {
        if (PlayerSight.Current is not { } sight)
        {
            return false;
        }

        candidates.Clear();
        foreach (var index in markers)
        {
            Consider(index, sight, needsCover: true);
        }

        ConsiderAllIfNone(sight, needsCover: true);
        ConsiderAllIfNone(sight, needsCover: false);
        if (candidates.Count > 0)
        {
            Script.SpawnZombieWithIndex(candidates[GameRandom.Index(candidates.Count)]);
        }

        return candidates.Count > 0;
    }

    /// <summary>
    /// Has a survivor walk round a group of wait points from now on, with a rest at each. It passes over one that it
    /// cannot get to.
    /// </summary>
    public void WalkRound(int npcId, int waitPoints, float restSeconds)
    {
        var npc = Script.GetNpcLivingWithId(npcId)
            ?? throw new ArgumentException(Invariant($"There is no survivor {npcId}."));
        var round = Markers.GetNpcWaitPoints(waitPoints);
        if (round.ListNPCWaitPoint.Count == 0)
        {
            throw new InvalidOperationException($"{round} has an empty {nameof(round.ListNPCWaitPoint)}.");
        }

        // The routine is the agent's, so it ends when the survivor goes.
        var agent = npc.Require<NavAgent>();
        agent.StopRoutines();
        agent.Run(Walk(agent, round.ListNPCWaitPoint, restSeconds));
    }

    private static IEnumerable<Wait> Walk(NavAgent agent, List<NPCWaitPoint> round, float restSeconds)
    {
        for (var next = 0; ; next = (next + 1) % round.Count)
        {
            var goal = round[next].Transform.Position;
            agent.Destination = goal;

            // A zombie that attacks stands fast. If it bars the way, both would wait there for ever.
            Vector3 from;
            do
            {
                from = agent.Position;
                yield return Wait.Seconds(PatienceSeconds);
            }
            while (Vector3.Distance(agent.Position, from) >= LeastHeadway && !IsAt(agent, goal));

            if (IsAt(agent, goal))
            {
                yield return Wait.Seconds(restSeconds);
            }
        }
    }

    private static bool IsAt(NavAgent agent, Vector3 goal) => Vector3.Distance(agent.Position, goal) <= ArrivedWithin;

    private void ConsiderAllIfNone(PlayerSight sight, bool needsCover)
    {
        var count = candidates.Count == 0 ? Markers.listZombieSpawnPos.Count : 0;
        for (var index = 0; index < count; index++)
        {
            Consider(index, sight, needsCover);
        }
    }

    private void Consider(int index, PlayerSight sight, bool needsCover)
    {
        var place = Markers.GetZombieSpawnPosWithIndex(index).Transform.Position;
        if (Vector3.Distance(sight.Eye, place) >= NearestSpawn
            && (needsCover ? sight.IsCovered(place) : sight.IsBehind(place)))
        {
            candidates.Add(index);
        }
    }
}
