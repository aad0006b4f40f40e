/*
 * Keeps the score of one battle as lists of ids, a clock and a wave counter. InitBattle empties it
 * for a mission, the Add methods enter an id as living, and reports of death, rescue or escape
 * move it to another list. The Check methods answer from those lists, the time left and the wave,
 * and leave the score as it is. GameStateSystem runs the clock down.
 */
using Nexo;
using static System.FormattableString;

namespace ZarnShooter;

/// <summary>The stage that a mission is in. Its graph moves it on.</summary>
public enum MyState
{
    None,
    Start,
    StartWave,
    SpawningWave,
    WaitingForEndWave,
    EndWave,
    Lose,
    Win,
}

/// <summary>The score of the battle: who lives, which wave is on, how long is left, and so who has won.</summary>
[Game(0)]
public sealed class GameStateComponent
{
    public List<int> ListIdNpcLiving = [];
    public List<int> ListIdNpcDead = [];
    public List<int> ListIdNpcSaved = [];
    public List<int> ListIdNpcBeShot = [];
    public List<int> ListIdZombieLiving = [];
    public List<int> ListIdZombieDead = [];
    public List<int> ListIdZombieEscape = [];
    public MyState State;

    /// <summary>The seconds that the mission allows.</summary>
    public float LimitTime;

    /// <summary>The seconds that are left. It goes on falling below zero.</summary>
    public float CurrentLimitTime;

    public int CurrentWave;
    public int NumberWave;
    public bool IsSpawningWave;

    /// <summary>
    /// While the last wave is still spawning, the living list may be empty for a moment, and that
    /// must not count as a win. With NumberWave 0 this holds before any wave starts.
    /// </summary>
    private bool HasLastWaveArrived => !IsSpawningWave && CurrentWave == NumberWave;

    public void InitBattle(float limitTime, int numberWave)
    {
        ListIdNpcLiving.Clear();
        ListIdNpcDead.Clear();
        ListIdNpcSaved.Clear();
        ListIdNpcBeShot.Clear();
        ListIdZombieLiving.Clear();
        ListIdZombieDead.Clear();
        ListIdZombieEscape.Clear();
        LimitTime = CurrentLimitTime = limitTime;
        CurrentWave = 0;
        NumberWave = numberWave;
        State = MyState.Start;
        IsSpawningWave = false;
    }

    public void AddNpc(int iDNpc) => ListIdNpcLiving.Add(iDNpc);

    public void NpcSaved(int iDNpc)
    {
        DebugLog.Info(Invariant($"NPCSaved {iDNpc}"));
        ListIdNpcLiving.Remove(iDNpc);
        ListIdNpcSaved.Add(iDNpc);
    }

    public void NpcDead(int iDNpc)
    {
        // Remove returns false for an id that is not living, so a second report of one death, or
        // one after a rescue, adds nothing.
        if (ListIdNpcLiving.Remove(iDNpc))
        {
            DebugLog.Info(Invariant($"NPCDead {iDNpc}"));
            ListIdNpcDead.Add(iDNpc);
        }
    }

    public void NpcBeShot(int iDNpc)
    {
        // A shot survivor stays on the living list, and further hits do not enter the id again.
        if (ListIdNpcLiving.Contains(iDNpc) && !ListIdNpcBeShot.Contains(iDNpc))
        {
            ListIdNpcBeShot.Add(iDNpc);
        }
    }

    public void AddZombie(int iDZombie) => ListIdZombieLiving.Add(iDZombie);

    public void ZombieDead(int iDZombie)
    {
        // The length of the dead list is the kill count that BattleStatus shows, so a zombie
        // reported twice must not enter it twice.
        if (ListIdZombieLiving.Remove(iDZombie))
        {
            DebugLog.Info(Invariant($"ZombieDead {iDZombie}"));
            ListIdZombieDead.Add(iDZombie);
        }
    }

    public void ZombieEscape(int iDZombie)
    {
        ListIdZombieLiving.Remove(iDZombie);
        ListIdZombieEscape.Add(iDZombie);
    }

    public bool CheckLoseConditionTimeUp() => CurrentLimitTime <= 0;

    public bool CheckLoseConditionNpcDead() => ListIdNpcDead.Count > 0;

    public bool CheckLoseConditionNpcBeShot() => ListIdNpcBeShot.Count > 0;

    public bool CheckLoseConditionZombieEscape() => ListIdZombieEscape.Count > 0;

    public bool CheckWinConditionAllZombieKilled() =>
        LogIfMet(HasLastWaveArrived && ListIdZombieLiving.Count == 0, "CheckWinConditionAllZombieKilled");

    /// <summary>
    /// The saved list is not consulted, so a mission without survivors meets this as soon as its
    /// last wave has arrived.
    /// </summary>
    public bool CheckWinConditionAllNpcSaved() => LogIfMet(
        HasLastWaveArrived && ListIdNpcLiving.Count == 0 && ListIdNpcDead.Count == 0, "CheckWinConditionAllNpcSaved");

    public void SetSpawningWave(bool val)
    {
        DebugLog.Info($"SetSpawningWave {val}");
        IsSpawningWave = val;
    }

    public void SetCurrentWave(int val) => CurrentWave = val;

    public void StartWave()
    {
        DebugLog.Info("StartWave");
        // At wave 3 of 3 another call leaves 3. A higher number would break the equality that
        // HasLastWaveArrived tests.
        CurrentWave = Math.Min(CurrentWave + 1, NumberWave);
    }

    /// <summary>
    /// Also true before a wave's first zombie is entered, so it marks the end only once spawning is
    /// over.
    /// </summary>
    public bool CheckEndWave() => ListIdZombieLiving.Count == 0;

    public int GetCurrentWave() => CurrentWave;

    private static bool LogIfMet(bool isMet, string condition)
    {
        if (isMet)
        {
            DebugLog.Info(condition);
        }

        return isMet;
    }
}
