using Nexo;
using ZarnLibs;

namespace ZarnShooter;

/// <summary>What the player is made from: the built-in asset "Character_Definitions".</summary>
internal sealed class CharacterDefinitions : DataAssetRegistryEntry
{
    public const string Path = "Character_Definitions";

    [Saved] public CharacterProperties CharacterPropertiesData { get; set; } = new();

    [Saved] public CharacterData CharacterDataRef { get; set; } = new();

    /// <summary>By default a person's capsule that stands on the character's position.</summary>
    [Saved]
    public CharacterMoveQueryData.Settings CharacterMovementSettings { get; set; } = new(
        SlopeLimit: 45, StepOffset: 0.35f, SkinWidth: 0.02f, MinMoveDistance: 0,
        Center: new Vector3(0, 0.9f, 0), Radius: 0.35f, Height: 1.8f);

    /// <summary>The camera's field of view while zoomed, in degrees.</summary>
    [Saved] public float ZoomInFOV { get; set; } = 35;

    [Saved] public float ZoomOutFOV { get; set; } = 60;

    public sealed class CharacterProperties
    {
        public float Health { get; set; } = 100;
        public float CurrentHealth { get; set; } = 100;
        public float EyeHeight { get; set; } = 1.8f;
    }

    public sealed class CharacterData
    {
        [AssetType(typeof(Template))] public WeakAssetReference CharacterTemplate { get; set; } = new();

        /// <summary>The object that every gun is put in.</summary>
        [AssetType(typeof(Template))] public WeakAssetReference WeaponTemplate { get; set; } = new();

        /// <summary>A weapon's id is its index here.</summary>
        public List<HandGunData> HandGunDataList { get; set; } = [];
    }

    /// <summary>A gun, and how it and the hands that hold it are animated.</summary>
    public sealed class HandGunData
    {
        public GunConfigs GunConfigs { get; set; } = null!;
        public AnimGraph_Stack GunAnimGraphAsset { get; set; } = null!;
        public AnimGraph_Stack HandAnimGraphAsset { get; set; } = null!;
    }
}

[Character(6)]
internal sealed class CharacterPropertiesComponent
{
    public CharacterDefinitions.CharacterProperties CharacterProperties { get; set; } = null!;
}
