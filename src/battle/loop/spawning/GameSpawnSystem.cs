/*
 * Turns request entities into parts of the battle, once each tick. Execute hands each request to
 * Spawn, which picks a builder for the scene, the player or a gun, or creates a bare entity with a
 * numbered data component for a zombie or survivor. The request is then destroyed, whether it
 * worked or not. TearDown releases the animation graphs of the player and the gun, and MainGame
 * calls it before it resets the contexts that hold them.
 */
using Nexo;
using Nexo.Entities;
using ZarnLibs;

namespace ZarnShooter;

/// <summary>Makes what the spawn requests ask for. A request posted meanwhile waits for the next tick.</summary>
internal sealed class GameSpawnSystem(Contexts contexts, BundledResourceManager resources)
    : IExecuteSystem, ITearDownSystem
{
    private const string ZombieTemplate = "zombies/Zombie_WalkerMale";
    private const string NpcTemplate = "npc/Npc";

    // Recorded on each zombie, but its brain has the last word on both.
    private const float ZombieAttackRange = 20;
    private const float ZombieSpeed = 0.5f;

    private readonly Group<GameEntity> mGameGroup = contexts.game.Group(GameMatcher.GameSpawnRequest);
    /// <summary>
    /// One counter per type, so a zombie and a survivor may both have id 0; GameStateComponent
    /// keeps them in separate lists. COUNT sizes the array and has to stay last in the enum.
    /// </summary>
    private readonly int[] nextIds = new int[(int)SPAWN_GAMEOBJECT_TYPE.COUNT];
    private readonly SceneBuilder scene = new(contexts, resources);
    private readonly PlayerBuilder player = new(contexts, resources);
    private readonly WeaponBuilder weapons = new(contexts, resources);

    public void Execute()
    {
        foreach (var entity in mGameGroup)
        {
            var request = entity.gameSpawnRequest;
            try
            {
                Spawn(request);
            }
            catch (Exception error)
            {
                // Left standing, a bad request would fail again on every tick and hold up those behind it.
                DebugLog.Exception(error, $"A {request.m_SpawnItemType} spawn request failed");
            }

            // Outside the try, so that a failed request is dropped too and is not tried again.
            entity.Destroy();
        }
    }

    public void TearDown()
    {
        // Single may be null, as when the battle ends before the player or the gun was made.
        contexts.character.Group(CharacterMatcher.AnimGraph).Single?.animGraph.AnimGraphHandlerInstance.Pub_Destroy();
        contexts.item.Group(ItemMatcher.AnimGraph).Single?.animGraph.AnimGraphHandlerInstance.Pub_Destroy();
    }

    /// <summary>A zombie's bare view, with no entity behind it. Requested zombies take theirs from a pool.</summary>
    internal SceneObject Pri_SpawnZombie(ZombieDefinitions definitions, Vector3 position, Quaternion rotation) =>
        BattleScope.Own(resources.Require<Template>(definitions.zombieData.zombieTemplate).Spawn(position, rotation));

    /// <summary>Does nothing: a zombie's entity comes from its spawn request.</summary>
    internal static void Pri_CreateZombieEntityAndComponent()
    {
    }

    internal static void Pri_CreateSpawnItemRequest(SceneObject owner) =>
        MainGame.Pub_Static_CreateSpawnRequestItem(owner, 0);

    /// <summary>
    /// Null details fail the type test as well. The exception ends up in Execute, which logs it and
    /// goes on to the next request.
    /// </summary>
    private static T Details<T>(GameSpawnRequestComponent request) => request.m_SpawnInitData is T details
        ? details
        : throw new InvalidOperationException($"The request carries no {typeof(T).Name}.");

    private void Spawn(GameSpawnRequestComponent request)
    {
        // A type without a case, such as INGAMEUI, makes nothing, and its request is still used
        // up.
        switch (request.m_SpawnItemType)
        {
            case SPAWN_GAMEOBJECT_TYPE.SCENE:
                scene.Build(SceneDefinitions.Load());
                break;
            case SPAWN_GAMEOBJECT_TYPE.CHARACTER_1P:
                player.Build(SceneDefinitions.Load(), Details<CharacterSpawnInitData>(request));
                break;
            case SPAWN_GAMEOBJECT_TYPE.ITEM:
                weapons.Build(SceneDefinitions.Load().Character, Details<ItemSpawnInitData>(request));
                break;
            case SPAWN_GAMEOBJECT_TYPE.ZOMBIE:
                // The details are read before the entity is created, so a request with the wrong
                // ones leaves no half-made actor behind.
                var zombie = Details<ZombieSpawnInitData>(request);
                NewActor(zombie.Position, zombie.LookAt)
                    .AddZombieData(NextId(request), ZombieTemplate, ZombieAttackRange, ZombieSpeed);
                break;
            case SPAWN_GAMEOBJECT_TYPE.NPC:
                var npc = Details<NpcSpawnInitData>(request);
                NewActor(npc.Position, npc.LookAt).AddNpcData(NextId(request), NpcTemplate);
                break;
        }
    }

    /// <summary>
    /// Gives the number before raising it: the first zombie gets 0, the next 1. The counters belong
    /// to this system, so a new battle starts again from 0.
    /// </summary>
    private int NextId(GameSpawnRequestComponent request) => nextIds[(int)request.m_SpawnItemType]++;

    /// <summary>
    /// Gives the actor only its place and direction; the caller adds the data that makes it a
    /// zombie or a survivor.
    /// </summary>
    private GameEntity NewActor(Vector3 position, Vector3 lookAt)
    {
        var actor = contexts.game.Create();
        actor.AddSpawn(position, lookAt, Vector3.One);
        return actor;
    }
}
