/*
 * Tests the model preview and the gun data behind it. The first test plays the whole game into the
 * ModelPreview scene, picks an exhibit by its card and follows it through its actions. The second
 * needs no scene: it loads a gun's built assets and compares the recorded settings with the
 * battle's settings and the clip lengths.
 */
using Nexo;
using Nexo.Rendering;
using ZarnLibs;
using ZarnShooter.App;

namespace ZarnShooter.Tests;

public sealed class ModelPreviewTests
{
    [Theory]
    [InlineData("ZombieCard", "Head", "Idle Walk Run Attack Behit StandDie")]
    [InlineData("SurvivorCard", "Head", "Idle Walk Behit StandDie")]
    [InlineData("RifleCard", "Pos_Muzzle", "Idle Shoot Reload TookDown RaiseUp")]
    [InlineData("RevolverCard", "Pos_Muzzle", "Idle Shoot Reload TookDown RaiseUp")]
    public void A_chosen_exhibit_is_looked_at_and_moves_in_each_of_its_actions(string card, string part, string actions)
    {
        using var game = new WholeGame();
        LaunchScene.Request("ModelPreview");
        game.Launch();
        var exhibit = game.Find(card).Owner.Require<ExhibitCard>().Exhibit;
        var watched = exhibit.Transform.Search(part)!;
        game.Click(card);
        foreach (var action in actions.Split(' '))
        {
            game.Until(() => exhibit.ActionName == action);
            game.Frames(2);
            // A part of the model is watched, not its root, because an action may move the limbs
            // while the exhibit itself stays in place.
            var before = watched.Position;
            game.Frames(3);
            Assert.NotEqual(before, watched.Position);
        }

        game.Tap(Key.Space);
        Assert.Equal("Idle", exhibit.ActionName);
        Assert.True(Vector3.Distance(exhibit.Transform.Position, Camera.Main!.Transform.Parent!.Position) < 0.01f);
    }

    [Theory]
    [InlineData("rifle")]
    [InlineData("revolver")]
    public void A_guns_recorded_settings_are_those_that_the_battle_goes_by(string name)
    {
        using var game = new HeadlessGame(BuiltContent.Host);
        var gun = BuiltInAssets.Require<GunConfigs>($"weapons/{name}/Config");
        var actions = gun.GunExportConfig!.AnimationExportConfig.Action;
        float Seconds(string action) => gun.gunDatas.animations
            .Single(each => actions[each.animationAction.animAction] == action).animation!.Length;

        var noted = gun.gunSettings;
        var used = BuiltInAssets.Require<AbilityAutoRifleSettings>(AbilityAutoRifleSettings.Path).Settings;
        // The rate of fire is copied from the battle's own settings, so this comparison passes
        // over it; it is checked against the clip below.
        Assert.Equal(used, new(
            noted.damage, noted.damageImpulse, used.RoundsPerSecond, noted.clipSize, noted.hitscanRadius,
            noted.minCOF, noted.maxCOF, noted.shotCOFIncrease, noted.COFDecreaseVel));
        Assert.Equal(Seconds("HandReload"), noted.reloadDuration, 0.001f);
        // The rate counts whole frames at 60 a second: a clip of 0.11 s has floor(6.6) = 6 frames,
        // which gives 60 / 6 = 10 rounds per second.
        Assert.Equal(60 / MathF.Floor(Seconds("HandShoot") * 60), noted.roundsPerSecond, 0.01f);
    }
}
