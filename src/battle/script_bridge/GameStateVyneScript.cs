using Nexo;
using Nexo.Entities;
using Nexo.Graphs;

namespace ZarnShooter;

/// <summary>
/// The bridge from a mission's graph to the battle. Graphs call its public methods by name, so those names and their
/// arguments must stay as they are. It holds the graph back until the battle has a state.
/// </summary>
public sealed partial class GameStateVyneScript : Component
{
    [Saved] public StateMachine StateMachineRef = null!;
    [Saved] public GameStateVyneData GameStateVyneDataRef = null!;

    private GameEntity? gameStateEntity;
    private Group<GameEntity> groupZombieDataEntity = null!;
    private Group<GameEntity> groupNpcDataEntity = null!;

    private GameStateVyneData Markers => GameStateVyneDataRef;

    private GameStateComponent State =>
        (gameStateEntity ?? throw new InvalidOperationException($"{this} has no battle.")).gameState;

    public void InitBattle(float limitTime, int numberWave) => State.InitBattle(limitTime, numberWave);

    public void SetCurrentState(MyState state) => State.State = state;

    public MyState GetCurrentState() => State.State;

    public void SpawnPlayerWithIndex(int index) =>
        Request(MainGame.Pub_Static_CreateSpawnRequestCharacter, Markers.GetPlayerSpawnPosWithIndex(index));

    public void SpawnPlayerWithRandomIndex() => SpawnPlayerWithIndex(Markers.GetRandomIndexPlayerSpawnPos());

    public void SpawnNpcWithIndex(int index) =>
        Request(MainGame.Pub_Static_CreateSpawnRequestNpc, Markers.GetNpcSpawnPosWithIndex(index));

    public void SpawnNpcWithRandomIndex() => SpawnNpcWithIndex(Markers.GetRandomIndexNpcSpawnPos());

    public void SpawnZombieWithIndex(int index) =>
        Request(MainGame.Pub_Static_CreateSpawnRequestZombie, Markers.GetZombieSpawnPosWithIndex(index));

    public void SpawnZombieWithRandomIndex() => SpawnZombieWithIndex(Markers.GetRandomIndexZombieSpawnPos());

    public void StartWave() => State.StartWave();

    public void SetSpawningWave(bool val) => State.SetSpawningWave(val);

    public bool CheckEndWave() => State.CheckEndWave();

    public int GetCurrentWave() => State.CurrentWave;

    public void Win() => DebugLog.Info("Win");

    public void Lose() => DebugLog.Info("Lose");

    /// <summary>A dead zombie counts for as long as it has its view.</summary>
    public SceneObject? GetZombieLivingWithId(int id) =>
        ViewOf(groupZombieDataEntity, id, static zombie => zombie.zombieData.Id);

    public SceneObject? GetNpcLivingWithId(int id) => ViewOf(groupNpcDataEntity, id, static npc => npc.npcData.Id);

    protected override void OnCreate() => Run(StartGraph());

    private static void Request(Action<Vector3, Vector3> post, Component marker) =>
        post(marker.Transform.Position, marker.Transform.Forward);

    private static SceneObject? ViewOf(Group<GameEntity> actors, int id, Func<GameEntity, int> idOf)
    {
        foreach (var actor in actors)
        {
            if (idOf(actor) == id && actor.hasView)
            {
                return actor.view.sceneObject;
            }
        }

        return null;
    }

    private IEnumerable<Wait> StartGraph()
    {
        StateMachineRef.Enabled = false;
        GameStateVyneDataRef.Init();
        var game = Contexts.sharedInstance.game;
        var states = game.Group(GameMatcher.GameState);

        // The state found first may be that of an earlier battle, which this scene's own is about to end.
        while (gameStateEntity is not { hasGameState: true })
        {
            gameStateEntity = states.Single;
            yield return Wait.Frame;
        }

        groupZombieDataEntity = game.Group(GameMatcher.ZombieData);
        groupNpcDataEntity = game.Group(GameMatcher.NpcData);
        StateMachineRef.Enabled = true;
        BattleScope.OnExit(StopGraph);
    }

    private void StopGraph()
    {
        StateMachineRef.Enabled = false;
        gameStateEntity = null;
    }
}
