/*
 * Answers a mission graph's questions about winning and losing, one condition at a time or over a
 * list. Each enum value leads to one check on State, which throws while there is no battle. The
 * list forms count the entries that hold through CountMet, then compare that count with the list's
 * length or with zero.
 */
namespace ZarnShooter;

public enum GameStateLoseConditionType
{
    TimeUp,
    NpcDead,
    NpcBeShot,
    ZombieEscape,
}

public enum GameStateWinConditionType
{
    AllZombieKilled,
    AllNpcSaved,
}

// Whether the mission is won or lost.
public sealed partial class GameStateVyneScript
{
    /// <summary>
    /// A value without an arm here counts as not met, so a list that contains it can never pass the
    /// And form.
    /// </summary>
    public bool CheckLoseCondition(GameStateLoseConditionType t) => t switch
    {
        GameStateLoseConditionType.TimeUp => State.CheckLoseConditionTimeUp(),
        GameStateLoseConditionType.NpcDead => State.CheckLoseConditionNpcDead(),
        GameStateLoseConditionType.NpcBeShot => State.CheckLoseConditionNpcBeShot(),
        GameStateLoseConditionType.ZombieEscape => State.CheckLoseConditionZombieEscape(),
        _ => false,
    };

    /// <summary>
    /// An empty list passes, as 0 equals 0, whereas the Or form fails it. A repeated entry counts
    /// on both sides: TimeUp twice gives 2 of 2 or 0 of 2.
    /// </summary>
    public bool CheckLoseConditionAnd(List<GameStateLoseConditionType> types) => CountMet(types) == types.Count;

    public bool CheckLoseConditionOr(List<GameStateLoseConditionType> types) => CountMet(types) > 0;

    public bool CheckWinCondition(GameStateWinConditionType t) => t switch
    {
        GameStateWinConditionType.AllZombieKilled => State.CheckWinConditionAllZombieKilled(),
        GameStateWinConditionType.AllNpcSaved => State.CheckWinConditionAllNpcSaved(),
        _ => false,
    };

    public bool CheckWinConditionAnd(List<GameStateWinConditionType> types) => CountMet(types) == types.Count;

    public bool CheckWinConditionOr(List<GameStateWinConditionType> types) => CountMet(types) > 0;

    private int CountMet(List<GameStateLoseConditionType> types) =>
        CountMet(types, static (script, type) => script.CheckLoseCondition(type));

    private int CountMet(List<GameStateWinConditionType> types) =>
        CountMet(types, static (script, type) => script.CheckWinCondition(type));

    /// <summary>Asks every entry, since a win condition that holds says so in the log.</summary>
    private int CountMet<T>(List<T> types, Func<GameStateVyneScript, T, bool> isMet)
    {
        // Leaving the loop at the first answer would skip the later checks and what they log.
        var met = 0;
        foreach (var type in types)
        {
            met += isMet(this, type) ? 1 : 0;
        }

        return met;
    }
}
