/*
 * Carries out the move that CharacterMovementSystem stored in the query, and leaves the end point
 * and footing there for CharacterCollisionHandleSystem.
 */
using Nexo.Entities;

namespace ZarnShooter;

/// <summary>Pushes the player's capsule through the wanted move.</summary>
internal sealed class CharacterMoveQuerySystem(Contexts contexts) : IExecuteSystem
{
    private const float MostDrift = 0.01f;

    private readonly Group<CharacterEntity> characters = contexts.character.Group(CharacterMatcher.CharacterMoveQuery);

    public void Execute()
    {
        if (characters.Single?.characterMoveQuery.CharacterMoveQueryData is not { } query)
        {
            return;
        }

        var controller = query.CharControllerData;
        var body = controller.Transform;
        controller.Owner.Layer = query.CollisionLayer;
        if (Vector3.Distance(body.Position, query.MoveQueryStart) > MostDrift)
        {
            body.Position = query.MoveQueryStart;
        }

        // Measured from the body, not from MoveQueryStart, so a tolerated drift does not add up:
        // with the body at 2.005 and the end at 2.1, it moves 0.095.
        controller.Move(query.MoveQueryEnd - body.Position);
        (query.MoveQueryResult, query.IsGrounded) = (body.Position, controller.IsGrounded);
    }
}
