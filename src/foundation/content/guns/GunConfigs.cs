using Nexo;

namespace ZarnLibs;

/// <summary>One gun model: what it is made of, how it is held and how it shoots.</summary>
public sealed class GunConfigs : DataAsset
{
    [Saved] public GunExportConfig? GunExportConfig;

    /// <summary>The hands in battle.</summary>
    [Saved] public GunPlacement handPosition = new();
    [Saved] public GunPlacement handTransformInBattleZoomIron = new();
    [Saved] public GunPlacement handTransformInBattleZoomHalf = new();
    [Saved] public GunPlacement handTransformInBattleZoomFull = new();
    [Saved] public GunPlacement gunCharacterTransform = new();
    [Saved] public GunPlacement gunCharacterTransformMove = new();
    [Saved] public GunPlacement gunTransformInShop = new();
    [Saved] public Template? Muzzle;
    [Saved] public Template? Trail;
    [Saved] public GunDatas gunDatas = new();
    [Saved] public GunSettings gunSettings = new();
}

/// <summary>A local pose.</summary>
public sealed class GunPlacement
{
    public Vector3 position;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 rotation;
    public Vector3 scale = Vector3.One;
}

/// <summary>How a gun shoots. Times are in seconds, and the cone of fire (COF) is in degrees.</summary>
public sealed class GunSettings
{
    public float damage;
    public float damageImpulse;
    public float roundsPerSecond;
    public int clipSize;
    public float reloadDuration;
    public float hitscanRadius;
    public float minCOF;
    public float maxCOF;
    public float shotCOFIncrease;
    public float COFDecreaseVel;
}
