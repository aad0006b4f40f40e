using Nexo;
using ZarnLibs;

namespace ZarnShooter;

/// <summary>What every battle is made from: the built-in asset "Scene_Definitions".</summary>
internal sealed class SceneDefinitions : DataAsset
{
    [Saved, AssetType(typeof(Template))] public WeakAssetReference GameSpawnPositionsTemplate { get; set; } = new();

    [Saved, AssetType(typeof(Template))] public WeakAssetReference GameCameraTemplate { get; set; } = new();

    [Saved] public GameSpawnSettings GameSpawnSettings { get; set; } = new();

    [Saved] public GamePlayerMovementSettings GamePlayerMovementSettings { get; set; } = new();

    [Saved] public CharacterDefinitions? CharacterAssetRef { get; set; }

    [Saved] public ZombieDefinitions? ZombieAssetRef { get; set; }

    [Saved] public WeakAssetReference InGameUI { get; set; } = new();

    /// <summary>The player's definitions, the built-in ones unless this asset names others.</summary>
    public CharacterDefinitions Character =>
        CharacterAssetRef ?? BuiltInAssets.Require<CharacterDefinitions>(CharacterDefinitions.Path);

    public static SceneDefinitions Load() => BuiltInAssets.Require<SceneDefinitions>("Scene_Definitions");
}

internal sealed class GameSpawnSettings
{
    /// <summary>The seconds between two draws of <see cref="GameZombieSpawnRequestSystem"/>.</summary>
    public float DeltaSpawnTick { get; set; }
}

/// <summary>The places that <see cref="GameZombieSpawnRequestSystem"/> draws from.</summary>
internal sealed class GameSpawnPositionsMono : Component
{
    [Saved] public List<Transform> PositionList { get; set; } = [];
}

/// <summary>The scene's settings, on the one entity that also carries the hit-scan service.</summary>
[Game(13)]
internal sealed class GameSceneSettingsComponent
{
    public GameSpawnPositionsMono GameSpawnPositionsData = null!;
    public GameSpawnSettings GameSpawnSettings = null!;
    public GamePlayerMovementSettings GamePlayerMovementSettings = null!;
}
