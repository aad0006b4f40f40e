using Nexo;

namespace ZarnShooter;

internal enum SPAWN_GAMEOBJECT_TYPE
{
    CHARACTER_1P,
    CHARACTER_3P,
    ITEM,
    ZOMBIE,
    SCENE,
    INGAMEUI,
    NPC,
    COUNT,
}

/// <summary>Asks <see cref="GameSpawnSystem"/> to make something on its next run.</summary>
[Game(14)]
internal sealed class GameSpawnRequestComponent
{
    public SPAWN_GAMEOBJECT_TYPE m_SpawnItemType;
    public ISpawnInitData? m_SpawnInitData;
}

/// <summary>The details of a spawn request.</summary>
internal interface ISpawnInitData;

internal readonly record struct CharacterSpawnInitData(int CharacterType, Vector3 Position, Quaternion Rotation)
    : ISpawnInitData;

/// <param name="ItemID">An index into the character's list of guns.</param>
internal sealed record ItemSpawnInitData(SceneObject OwnerGO, int ItemID) : ISpawnInitData;

/// <param name="LookAt">A direction, not a point.</param>
internal sealed record ZombieSpawnInitData(Vector3 Position, Vector3 LookAt) : ISpawnInitData;

/// <param name="LookAt">A direction, not a point.</param>
internal sealed record NpcSpawnInitData(Vector3 Position, Vector3 LookAt) : ISpawnInitData;
