using Nexo;

namespace ZarnLibs;

/// <summary>The names that character models are made by. The three paths are for tools only.</summary>
public sealed class CharResourceExportConfigs : DataAsset
{
    [Saved] public string ResourceFolder = "Assets/ZarnProject/Resources/Characters/";
    [Saved] public string DataRootFolder = "Assets/ZarnProject/Data/3D/Characters/";
    [Saved] public string TestScene = GunExportConfig.DefaultTestScene;
    [Saved] public AnimationCharacterExportConfig AnimationExportConfig = new();
}

/// <summary>The actions that characters play. Their configs refer to them by index.</summary>
public sealed class AnimationCharacterExportConfig
{
    public List<string> Action =
        ["None", ActorConfigs.AllAnimations, "Idle", "Walk", "Run", "Shoot", "Reload", "Behit"];
}

/// <summary>The names that zombie models are made by. The three paths are for tools only.</summary>
public sealed class ZombieExportConfig : DataAsset
{
    [Saved] public string ResourceFolder = "Assets/ZarnProject/Resources/Zombies/";
    [Saved] public string DataRootFolder = "Assets/ZarnProject/Data/3D/Zombies/";
    [Saved] public string TestScene = GunExportConfig.DefaultTestScene;
    [Saved] public AnimationZombieExportConfig AnimationExportConfig = new();
}

/// <summary>The actions that zombies play. Their configs refer to them by index.</summary>
public sealed class AnimationZombieExportConfig
{
    public List<string> Action =
    [
        "None", ActorConfigs.AllAnimations, "Idle", "Walk", "Run", "Attack", "AttackShield",
        "Behit", "BackBehit", "BesideBehit", "Crawl", "CrawlAttack", "CrawlBehit", "CrawlDie",
        "IdleShield", "Angry", "StandDie", "StandAttack",
    ];
}
