/*
 * Turns a character spawn request into a player: an entity, its body and its crosshair, then a
 * request for a first weapon. Build adds a component for the presentation, animation graph and
 * collision owner only if the spawned body has one, so the template decides what the player can
 * do. Once WeaponBuilder has put a gun together it calls SwitchHandAnimation, which finds the
 * player through the character context and so does nothing before Build has run.
 */
using Nexo;
using Nexo.UI;
using ZarnLibs;

namespace ZarnShooter;

/// <summary>Makes the first-person player and asks for its first weapon.</summary>
internal sealed class PlayerBuilder(Contexts contexts, BundledResourceManager resources)
{
    public void Build(SceneDefinitions scene, CharacterSpawnInitData start)
    {
        var definitions = scene.Character;
        var body = resources.Spawn(definitions.CharacterDataRef.CharacterTemplate);
        var player = contexts.character.Create();
        player.AddCharacterProperties(definitions.CharacterPropertiesData);
        if (body.Get<Character1PPresentationMono>() is { } presentation)
        {
            // WeaponBuilder looks for this same presentation on the owner's body; without it a gun
            // gets no item entity and no hand to hang from.
            player.AddCharacter1PPresentation(presentation);
        }

        if (body.Get<AnimGraphMono>() is { } animation)
        {
            GiveAnimGraph(player, animation);
            // The predicted state comes only with an animation graph. CrosshairPanelSystem needs
            // it in its group, so a body without a graph also leaves the crosshair and zoom
            // without updates.
            player.AddCharacterPredictedState(new CharacterPredictedStateData { Position = start.Position });
            PlaceHands(animation, definitions);
        }

        if (body.Get<HitCollisionOwner>() is { } owner)
        {
            var query = new CharacterMoveQueryData();
            query.Initialize(definitions.CharacterMovementSettings, owner);
            player.AddCharacterMoveQuery(query);
        }

        player.AddCharacterAbilityState(new CharacterAbilityStateData());
        BuiltInAssets.Require<AbilityAutoRifleSettings>(AbilityAutoRifleSettings.Path).Arm(player);
        // The body goes to the eye, not to the start itself: with the default EyeHeight of 1.8, a
        // start at (2, 0, 5) puts body and camera at (2, 1.8, 5). The predicted state above keeps
        // the unraised position.
        Face(body, start.Position + (Vector3.UnitY * definitions.CharacterPropertiesData.EyeHeight), start.Rotation);
        GameSpawnSystem.Pri_CreateSpawnItemRequest(body);
        BuildCrosshair(InGameUIDefinitions.Load());
    }

    /// <summary>Makes the player's hands hold another gun.</summary>
    public void SwitchHandAnimation(AnimGraphAsset asset)
    {
        if (contexts.character.Group(CharacterMatcher.CharacterProperties).Single is not { } player)
        {
            return;
        }

        if (player.hasAnimGraph)
        {
            ChangeAnimAsset(player, asset);
            return;
        }

        var body = player.character1PPresentation.Character1PPresentationMonoData.CharacterTransform.Owner;
        var animation = body.Require<AnimGraphMono>();
        // The asset has to be set first, because GiveAnimGraph builds the handler from what the
        // component holds at that moment.
        animation.AnimGraphAssetRef = asset;
        GiveAnimGraph(player, animation);
    }

    private static void GiveAnimGraph(CharacterEntity player, AnimGraphMono animation) =>
        player.AddAnimGraph(new AnimGraphHandler("Character", animation.AnimGraphAssetRef, animation.AnimatorRef));

    private void ChangeAnimAsset(CharacterEntity player, AnimGraphAsset asset)
    {
        // The player keeps its handler; only the asset inside it changes.
        var handler = player.animGraph.AnimGraphHandlerInstance;
        handler.Pub_ChangeAnimAsset(asset);
        player.ReplaceAnimGraph(handler);

        // The graphs have had their turn in this tick. Left alone, lowered hands would jump up for one frame.
        if (player.hasCharacterPredictedState && contexts.timer.All.Single is { timer.TickData: var time })
        {
            var state = CharacterPresentationStateData.Of(
                player.characterPredictedState.PredictedStateData, contexts.input.input.InputCommandData);
            handler.AnimGraphInstance.ApplyPresentationState(time, time.TickDuration, state);
        }
    }

    private static void PlaceHands(AnimGraphMono animation, CharacterDefinitions definitions)
    {
        // An unarmed player's hands stay where the template has them.
        if (definitions.CharacterDataRef.HandGunDataList is [var first, ..])
        {
            // The pose is that of gun 0, and it overwrites the position, rotation and scale of the
            // hands.
            var pose = first.GunConfigs.handPosition;
            animation.AnimatorRef.Transform.SetLocal(pose.position, Rotations.FromEuler(pose.rotation), pose.scale);
        }
    }

    private void BuildCrosshair(InGameUIDefinitions definitions)
    {
        // The panel only shows a shape once CrosshairPanelSystem updates it. An index outside the
        // list in CrosshairDefinitions makes that update skip Init without an error.
        var panel = resources.Spawn(definitions.crosshairReference);
        contexts.game.Create().AddCrosshairPanel(
            definitions.indexCrosshairData, panel.Require<RectTransform>(), panel.Require<CrosshairPanelMono>());
    }

    /// <summary>Sets both the look and the camera, which would otherwise swing round to it.</summary>
    private void Face(SceneObject body, Vector3 eye, Quaternion rotation)
    {
        // Taken by reference, so that the new angles land in the shared input and not in a copy.
        // Both must be written before Pub_LookRotation is read below. Only the yaw of the start
        // rotation is used.
        ref var command = ref contexts.input.input.InputCommandData;
        command.LookYaw = rotation.ToEuler().Y;
        command.LookPitch = InputCommand.LevelPitch;
        body.Transform.SetLocal(eye, command.Pub_LookRotation, body.Transform.LocalScale);
        contexts.game.Group(GameMatcher.CameraPresentation).Single?.cameraPresentation
            .Pub_UpdatePresentation(eye, command.Pub_LookRotation);
    }
}
