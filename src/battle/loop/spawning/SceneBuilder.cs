using ZarnLibs;

namespace ZarnShooter;

/// <summary>Makes what a battle has before anybody is in it: its settings, the hit-scan service, the camera.</summary>
internal sealed class SceneBuilder(Contexts contexts, BundledResourceManager resources)
{
    public void Build(SceneDefinitions definitions)
    {
        var scene = contexts.game.Create();
        scene.AddGameSceneSettings(
            resources.Spawn(definitions.GameSpawnPositionsTemplate).Require<GameSpawnPositionsMono>(),
            definitions.GameSpawnSettings,
            definitions.GamePlayerMovementSettings);
        scene.AddGameRaycast(new GameRaycastData());

        var camera = resources.Spawn(definitions.GameCameraTemplate).Require<CameraPresentationMono>();
        contexts.game.Create().AddCameraPresentation(Vector3.Zero, Quaternion.Identity, camera);
    }
}
