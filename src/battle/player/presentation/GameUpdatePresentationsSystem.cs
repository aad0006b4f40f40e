using Nexo.Entities;

namespace ZarnShooter;

/// <summary>Puts the rig at the player's eye, turns it towards the look, and takes the camera along.</summary>
internal sealed class GameUpdatePresentationsSystem(Contexts contexts) : IExecuteSystem
{
    /// <summary>The share of the remaining turn that a tick makes.</summary>
    private const float TurnPerTick = 0.2f;

    private readonly Group<GameEntity> cameras = contexts.game.Group(GameMatcher.CameraPresentation);
    private readonly Group<CharacterEntity> players = contexts.character.Group(CharacterMatcher.AllOf(
        CharacterMatcher.Character1PPresentation,
        CharacterMatcher.CharacterPredictedState,
        CharacterMatcher.CharacterProperties,
        CharacterMatcher.CharacterMoveQuery));

    public void Execute()
    {
        if (!contexts.input.hasInput || cameras.Single?.cameraPresentation is not { } camera
            || players.Single is not { } player)
        {
            return;
        }

        var rig = player.character1PPresentation.Character1PPresentationMonoData;
        var (body, anchor) = (rig.CharacterTransform, rig.CameraTransform);
        var eye = player.characterPredictedState.PredictedStateData.Position
            + (Vector3.UnitY * player.characterProperties.CharacterProperties.EyeHeight);
        var offset = anchor.Position - body.Position;
        var anchorTurn = Quaternion.Inverse(body.Rotation) * anchor.Rotation;
        var look = contexts.input.input.InputCommandData.Pub_LookRotation;

        // Normalised, because each tick's result is the next one's start.
        body.Rotation = Quaternion.Normalize(Quaternion.Slerp(camera.Rotation, look * anchorTurn, TurnPerTick));
        body.Position = eye + (offset / body.LocalScale.X) - offset;
        camera.Pub_UpdatePresentation(anchor.Position, anchor.Rotation);
    }
}
