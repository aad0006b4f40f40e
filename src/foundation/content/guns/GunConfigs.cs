using Nexo;
using Nexo.Animation;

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

    /// <summary>
    /// A mixer of the clips that animate one part, each with weight 0. It adds the name of each one's action, less the
    /// part's prefix.
    /// </summary>
    /// <param name="indexOfPart">An index into <see cref="AnimationExportConfig.AnimPrefixes"/>.</param>
    public MixerNode CreatePlayable(PlayableGraph graph, int indexOfPart, List<string> names)
    {
        var mixer = new MixerNode(graph);
        foreach (var entry in gunDatas.animations.Where(entry => entry.animationAction.animForPartType == indexOfPart))
        {
            var name = NameOf(entry.animationAction);
            var clip = entry.animation ?? throw new ContentException(AssetPath, $"its action {name} has no clip");
            mixer.AddInput(new ClipNode(graph, clip));
            names.Add(name);
        }

        return mixer;
    }

    private string NameOf(AnimationAction action)
    {
        var export = GunExportConfig?.AnimationExportConfig
            ?? throw new ContentException(AssetPath, "it has no export config");
        var name = export.Action.ElementAtOrDefault(action.animAction)
            ?? throw new ContentException(AssetPath, $"its export config has no action {action.animAction}");
        var prefix = export.AnimPrefixes.ElementAtOrDefault(action.animForPartType).ActionPrefix
            ?? throw new ContentException(AssetPath, $"its export config has no part {action.animForPartType}");
        return prefix.Length == 0 ? name : name.Replace(prefix, "", StringComparison.Ordinal);
    }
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
