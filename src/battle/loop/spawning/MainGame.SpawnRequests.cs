using Nexo;

namespace ZarnShooter;

// Everything in a battle comes into being through one of these requests, on the next tick.
public sealed partial class MainGame
{
    /// <param name="lookat">The direction that the player starts out facing.</param>
    public static void Pub_Static_CreateSpawnRequestCharacter(Vector3 position, Vector3 lookat) =>
        Post(SPAWN_GAMEOBJECT_TYPE.CHARACTER_1P, new CharacterSpawnInitData(0, position, Rotations.Facing(lookat)));

    public static void Pub_Static_CreateSpawnRequestItem(SceneObject owerGO, int itemID) =>
        Post(SPAWN_GAMEOBJECT_TYPE.ITEM, new ItemSpawnInitData(owerGO, itemID));

    public static void Pub_Static_CreateSpawnRequestZombie(Vector3 position, Vector3 lookAt) =>
        Post(SPAWN_GAMEOBJECT_TYPE.ZOMBIE, new ZombieSpawnInitData(position, lookAt));

    public static void Pub_Static_CreateSpawnRequestNpc(Vector3 position, Vector3 lookAt) =>
        Post(SPAWN_GAMEOBJECT_TYPE.NPC, new NpcSpawnInitData(position, lookAt));

    public static void Pub_Static_CreateSpawnRequestSceneDefinition() => Post(SPAWN_GAMEOBJECT_TYPE.SCENE, null);

    public static void Pub_Static_CreateSpawnRequestInGameUI() => Post(SPAWN_GAMEOBJECT_TYPE.INGAMEUI, null);

    private static void Post(SPAWN_GAMEOBJECT_TYPE type, ISpawnInitData? data)
    {
        // A mission graph may outlast its battle by a frame. Its request must not turn up in the next battle.
        if (Game is null)
        {
            DebugLog.Warning($"A {type} spawn request was dropped: no battle is running.");
            return;
        }

        Contexts.sharedInstance.game.Create().AddGameSpawnRequest(type, data);
    }
}
