/*
 * Starts the tick's move: Locomotion updates the predicted state in place, and its displacement
 * becomes the query that CharacterMoveQuerySystem pushes the capsule through. Position is not
 * changed here; CharacterCollisionHandleSystem sets it from the result. Without a character,
 * settings, timer or input the tick is skipped.
 */
using Nexo;
using Nexo.Entities;

namespace ZarnShooter;

/// <summary>Turns the player's command into this tick's wanted move, and tells the animation graphs.</summary>
internal sealed class CharacterMovementSystem(Contexts contexts) : IExecuteSystem
{
    private readonly MovementScene scene = new(contexts);
    private readonly Group<ItemEntity> items = contexts.item.Group(ItemMatcher.AnimGraph);
    private readonly int collisionLayer = LayerMask.IndexOf("CharCollisionA");

    public void Execute()
    {
        if (scene is not { Character: { } character, Settings: { } settings, Time: { } time }
            || !contexts.input.hasInput)
        {
            return;
        }

        var command = contexts.input.input.InputCommandData;
        var locomotion = new Locomotion(settings, command, time);
        ref var state = ref character.characterPredictedState.PredictedStateData;
        // Must come before Displacement, which picks ground or air movement from the state set
        // here. A jump thus rises in the tick of its command.
        locomotion.UpdateState(ref state);

        var query = character.characterMoveQuery.CharacterMoveQueryData;
        query.CollisionLayer = collisionLayer;
        query.MoveQueryStart = state.Position;
        query.MoveQueryEnd = state.Position + locomotion.Displacement(state);

        var presentation = CharacterPresentationStateData.Of(state, command);
        Present(character.animGraph, time, presentation);
        Present(items.Single?.animGraph, time, presentation);
    }

    /// <summary>
    /// A null graph is passed over, so a player without a single animated item still moves.
    /// </summary>
    private static void Present(AnimGraphComponent? graph, in TickData time, in CharacterPresentationStateData state) =>
        graph?.AnimGraphHandlerInstance.AnimGraphInstance.ApplyPresentationState(time, time.TickDuration, state);
}
