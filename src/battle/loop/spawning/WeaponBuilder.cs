/*
 * Builds the gun that an item request names: a wrapper from the weapon template, the gun's own
 * model inside it, a muzzle flash and an item entity. Build finds the gun by its id and runs the
 * stages in order. The wrapper's animator and graph must be set before Present, which makes the
 * animation handler from them. Last, PlayerBuilder changes the hands to match the gun.
 */
using Nexo;
using Nexo.Animation;
using ZarnLibs;

namespace ZarnShooter;

/// <summary>Puts one of the character's guns together and into its owner's hands.</summary>
internal sealed class WeaponBuilder(Contexts contexts, BundledResourceManager resources)
{
    private const string MuzzlePart = "Pos_Muzzle";

    private readonly PlayerBuilder player = new(contexts, resources);

    public void Build(CharacterDefinitions definitions, ItemSpawnInitData item)
    {
        var guns = definitions.CharacterDataRef.HandGunDataList;
        // An empty list means an unarmed player, so the request ends quietly here and not in the
        // exception below.
        if (guns.Count == 0)
        {
            return;
        }

        // With three guns, ids 0 to 2 find an entry, while 3 or -1 gives null and throws.
        var entry = guns.ElementAtOrDefault(item.ItemID)
            ?? throw new ContentException(definitions.AssetPath, $"there is no gun {item.ItemID}; it has {guns.Count}");
        var wrapper = resources.Spawn(definitions.CharacterDataRef.WeaponTemplate);
        var gun = Assemble(entry.GunConfigs, wrapper);
        if (wrapper.Get<AnimGraphMono>() is { } animation)
        {
            // The animator belongs to the spawned gun, so this has to follow Assemble.
            animation.AnimatorRef = gun.Require<Animator>();
            animation.AnimGraphAssetRef = entry.GunAnimGraphAsset;
        }

        BuildGunFlash(gun);
        Present(wrapper, item);
        player.SwitchHandAnimation(entry.HandAnimGraphAsset);
    }

    private SceneObject Assemble(GunConfigs configs, SceneObject wrapper)
    {
        var gun = configs.gunDatas.gunTemplate?.Spawn(wrapper.Transform)
            ?? throw new ContentException(configs.AssetPath, "it has no gunTemplate");
        gun.Add<LoadGunConfigs>().Load(resources, configs.gunDatas);
        // Only the scale of the hand pose is used here; PlayerBuilder.PlaceHands applies a whole
        // pose to the hands.
        gun.Transform.LocalScale = configs.handPosition.scale;
        return gun;
    }

    private void BuildGunFlash(SceneObject gun)
    {
        var export = BuiltInAssets.Require<GunExportConfig>(GunExportConfig.AssetName);
        var part = export.GunMeshExportConfig.GetAttachIDByName(MuzzlePart);
        // No flash is made if the part has no id (a negative number), the gun has no GunParts, or
        // the parts hold no transform for that id.
        if (part < 0 || gun.Get<GunParts>()?.GetTransformByPartID(part) is not { } muzzle)
        {
            return;
        }

        var flash = resources.Require<Template>(GunFlashDefinitions.Load().gunFlashReference).Spawn(muzzle);
        contexts.game.Create().AddGunFlash(muzzle, flash.Require<GunFlashMono>());
    }

    private void Present(SceneObject weapon, ItemSpawnInitData item)
    {
        // If the owner is gone or has no first-person presentation, the weapon stays unattached
        // and gets no item entity.
        if (!item.OwnerGO.IsLive() || item.OwnerGO.Get<Character1PPresentationMono>() is not { } owner)
        {
            return;
        }

        // The item system runs before a tick's clips are timed, so by itself it would leave the gun behind the fingers.
        var hand = owner.ItemAttachBoneTransform;
        weapon.Transform.SetParent(hand, keepWorldPose: false);

        var entity = contexts.item.Create();
        entity.AddItemPresentation(item.ItemID, weapon.Require<ItemPresentationMono>(), hand, item.OwnerGO);
        if (weapon.Get<AnimGraphMono>() is { } animation)
        {
            entity.AddAnimGraph(new AnimGraphHandler("Item", animation.AnimGraphAssetRef, animation.AnimatorRef));
        }
    }
}
