/*
 * Creates the state entity in its constructor, so the score exists before the first tick. Until
 * InitBattle sets a limit, the time left starts from 0 and counts as up.
 */
using Nexo;
using Nexo.Entities;

namespace ZarnShooter;

/// <summary>Makes the battle's state and counts its time down.</summary>
internal sealed class GameStateSystem : IExecuteSystem
{
    private readonly GameEntity gameStateEntity;

    public GameStateSystem(Contexts contexts)
    {
        gameStateEntity = contexts.game.Create();
        gameStateEntity.AddGameState([], [], [], [], [], [], [], MyState.Start, 0, 0, 0, 0, false);
    }

    public void Execute() => gameStateEntity.gameState.CurrentLimitTime -= GameTime.Delta;
}
