/*
 * Tests how the player and the weapon enter a battle. A spawn request takes effect when frames
 * run, and the weapon follows one tick after the character, so the tests step tick by tick and
 * look at the contexts in between.
 */
using Nexo;

namespace ZarnShooter.Tests;

public sealed class PlayerSpawnTests
{
    [Fact]
    public void The_player_comes_in_one_tick_and_its_weapon_in_the_next()
    {
        using var game = new BattleFixture();
        MainGame.Pub_Static_CreateSpawnRequestCharacter(Vector3.Zero, Vector3.UnitZ);
        game.Frames();
        var rifle = Assert.Single(game.Contexts.character.All).abilityAutoRifle;
        Assert.Equal(rifle.SettingsData.ClipSize, rifle.PredictedStateData.AmmoInClip);
        Assert.Empty(game.Contexts.item.All);

        game.Frames();
        var item = Assert.Single(game.Contexts.item.All);
        Assert.True(item.hasAnimGraph);
        // The muzzle flash has to start from the spawned weapon's own hierarchy.
        Assert.True(game.Single(GameMatcher.GunFlash).gunFlash.FiringTransform
            .IsWithin(item.itemPresentation.ItemNexoData.ItemTransform));

        // A request for an unknown gun is reported and leaves the weapon in hand untouched.
        MainGame.Pub_Static_CreateSpawnRequestItem(item.itemPresentation.OwnerGO, 7);
        game.Frames();
        Assert.Contains("there is no gun 7", game.Log.TakeError());
        Assert.Same(item, Assert.Single(game.Contexts.item.All));
    }

    [Fact]
    public void The_marker_places_and_faces_the_player_without_a_swing()
    {
        using var game = new BattleFixture();
        var marker = new Vector3(5, 0, -3);

        var player = game.SpawnPlayer(marker, -Vector3.UnitX);

        var camera = game.Single(GameMatcher.CameraPresentation).cameraPresentation;
        Assert.Equal(0, Vector3.Distance(marker, player.characterPredictedState.PredictedStateData.Position), 0.1f);
        Assert.Equal(0, Vector3.Distance(-Vector3.UnitX, camera.Rotation.Turn(Vector3.UnitZ)), 0.02f);
        // Facing -X is a yaw of 270. The command must agree with the camera, or the next input
        // would swing the view.
        Assert.Equal(270, game.Command.LookYaw, 0.01f);
    }
}
