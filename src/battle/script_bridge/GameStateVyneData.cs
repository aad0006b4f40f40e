/*
 * Gives a battle its level's markers by kind and index. Init has to run first: until it has filled
 * the lists from the tree under Owner, they are empty, and a lookup by index or a random draw
 * throws. The random methods return an index, not a marker, for the caller to pass to the getter
 * of the same kind. Lookups share At and draws share RandomIndex, which hold the range checks.
 */
using System.Runtime.CompilerServices;
using Nexo;
using static System.FormattableString;

namespace ZarnShooter;

/// <summary>Sits on the root of a level's markers, and numbers those of each kind from 0 in hierarchy order.</summary>
public sealed class GameStateVyneData : Component
{
    public List<PlayerSpawnPos> listPlayerSpawnPos = [];
    public List<NPCSpawnPos> listNpcSpawnPos = [];
    public List<NPCWaitPoints> listNpcWaitPoints = [];
    public List<NPCDespawnPos> listNpcDespawnPos = [];
    public List<ZombieSpawnPos> listZombieSpawnPos = [];
    public List<ZombieWaitPointPos> listZombieWaitPointPos = [];

    /// <summary>
    /// Assigns whole lists, so an index or a list taken before a second call may no longer match
    /// the level.
    /// </summary>
    public void Init()
    {
        listPlayerSpawnPos = Owner.GetAllInTree<PlayerSpawnPos>();
        listNpcSpawnPos = Owner.GetAllInTree<NPCSpawnPos>();
        listNpcWaitPoints = Owner.GetAllInTree<NPCWaitPoints>();
        listNpcDespawnPos = Owner.GetAllInTree<NPCDespawnPos>();
        listZombieSpawnPos = Owner.GetAllInTree<ZombieSpawnPos>();
        listZombieWaitPointPos = Owner.GetAllInTree<ZombieWaitPointPos>();
    }

    public PlayerSpawnPos GetPlayerSpawnPosWithIndex(int index) => At(listPlayerSpawnPos, index);

    public NPCSpawnPos GetNpcSpawnPosWithIndex(int index) => At(listNpcSpawnPos, index);

    public ZombieSpawnPos GetZombieSpawnPosWithIndex(int index) => At(listZombieSpawnPos, index);

    public NPCWaitPoints GetNpcWaitPoints(int indexWaitPoint) => At(listNpcWaitPoints, indexWaitPoint);

    public ZombieWaitPointPos GetZombieWaitPointPos(int indexWaitPoint) => At(listZombieWaitPointPos, indexWaitPoint);

    /// <summary>
    /// Hands out the list itself, not a copy, so a caller that changes it changes this component's
    /// markers.
    /// </summary>
    public List<NPCDespawnPos> GetListNpcDespawnPos() => listNpcDespawnPos;

    public int GetRandomIndexPlayerSpawnPos() => RandomIndex(listPlayerSpawnPos);

    public int GetRandomIndexNpcSpawnPos() => RandomIndex(listNpcSpawnPos);

    public int GetRandomIndexZombieSpawnPos() => RandomIndex(listZombieSpawnPos);

    public int GetRandomNpcWaitPoint() => RandomIndex(listNpcWaitPoints);

    public int GetRandomZombieWaitPointPos() => RandomIndex(listZombieWaitPointPos);

    /// <summary>
    /// The compiler fills in the last argument with the text of the first, so callers leave it out
    /// and pass the field directly to have it named. Index 3 of three spawn points fails with "its
    /// listNpcSpawnPos holds 3".
    /// </summary>
    private T At<T>(List<T> markers, int index, [CallerArgumentExpression(nameof(markers))] string list = "") =>
        index >= 0 && index < markers.Count
            ? markers[index]
            : throw new ArgumentOutOfRangeException(
                nameof(index), Invariant($"{this} has no marker {index}: its {list} holds {markers.Count}."));

    /// <summary>
    /// Tests for an empty list before the draw, as there is no index that could be returned for
    /// one.
    /// </summary>
    private int RandomIndex<T>(List<T> markers, [CallerArgumentExpression(nameof(markers))] string list = "") =>
        markers.Count > 0
            ? GameRandom.Index(markers.Count)
            : throw new InvalidOperationException($"{this} cannot draw a marker: its {list} is empty.");
}
