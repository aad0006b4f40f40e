using Nexo;

namespace ZarnLibs;

/// <summary>The names that gun models are made by. The three paths are for tools only.</summary>
public sealed class GunExportConfig : DataAsset
{
    /// <summary>The built-in one.</summary>
    public const string AssetName = "GunExport_Definitions";

    internal const string DefaultTestScene = "Assets/ZarnTools/Scenes/ScenesPreviewGuns/GunSetUpGun";

    [Saved] public string ResourceFolder = "Assets/ZarnProject/Resources/3D/Weapons/";
    [Saved] public string DataRootFolder = "Assets/ZarnProject/Data/3D/Guns/";
    [Saved] public string GunTestScene = DefaultTestScene;
    [Saved] public AnimationExportConfig AnimationExportConfig = new();
    [Saved] public GunMeshExportConfig GunMeshExportConfig = new();
}

/// <summary>The parts that clips animate and the actions that they play. Gun data refers to both by index.</summary>
public sealed class AnimationExportConfig
{
    public List<AnimPrefix> AnimPrefixes =
        [new("Anim_GunFPS_", "Gun"), new("Anim_Hand_", "Hand"), new("Anim_Cam_", "Cam")];

    public List<string> Action =
    [
        "None",
        "HandIdle", "HandRaiseUp", "HandReload", "HandShoot", "HandTookDown", "HandShootBegin", "HandShootEnd",
        "GunIdle", "GunRaiseUp", "GunReload", "GunShoot", "GunTookDown", "GunShootBegin", "GunShootEnd",
        "CamIdle", "CamShoot", "CamShootBegin", "CamShootEnd",
    ];
}

/// <summary>How the files and the actions of one animated part begin.</summary>
public record struct AnimPrefix(string FilePrefix, string ActionPrefix);

/// <summary>The places on a gun where parts are attached. Gun data refers to them by index.</summary>
public sealed class GunMeshExportConfig
{
    public List<string> GunAttachPosition =
        ["Pos_Body", "Pos_Mag", "Pos_Light", "Pos_Muzzle", "Pos_Scope", "Pos_LightMuzzle", "Pos_Stock", "Pos_Rocket"];

    /// <summary>-1 for a name that is not listed.</summary>
    public int GetAttachIDByName(string name) => GunAttachPosition.IndexOf(name);
}
