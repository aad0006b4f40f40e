/*
 * Closes the tick's move by writing what the capsule really did back into the predicted state.
 * CharacterMovementSystem must have filled the query and CharacterMoveQuerySystem run it earlier
 * in the same tick, or an old result is applied.
 */
using Nexo.Entities;
using static ZarnShooter.CharacterPredictedStateData;

namespace ZarnShooter;

/// <summary>Takes the player's place, velocity and footing from what became of the move.</summary>
internal sealed class CharacterCollisionHandleSystem(Contexts contexts) : IInitializeSystem, IExecuteSystem
{
    private readonly MovementScene scene = new(contexts);
    private InputComponent? input;

    public void Initialize() => input = contexts.input.inputEntity?.input;

    public void Execute()
    {
        if (input is null || scene is not { Character: { } character, Settings: not null, Time: { } time })
        {
            return;
        }

        var query = character.characterMoveQuery.CharacterMoveQueryData;
        ref var state = ref character.characterPredictedState.PredictedStateData;
        // Without a change of footing the state stays, so a rising jump is not turned into InAir
        // here.
        if (state.IsOnGround() != query.IsGrounded)
        {
            var footing = query.IsGrounded ? Locomotion.GroundState(input.InputCommandData) : LocoState.InAir;
            state.SetLocoState(footing, time.Tick);
        }

        // Taken from the distance covered, so a blocked move loses speed: 0.1 in a tick of 0.02 s
        // gives 5.
        state.Velocity = (query.MoveQueryResult - query.MoveQueryStart) / time.TickDuration;
        state.Position = query.MoveQueryResult;
    }
}
