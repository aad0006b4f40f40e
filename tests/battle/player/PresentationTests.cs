/*
 * Checks what is derived from the simulation for show: camera, crosshair, animation events and the
 * helper joints of a rig. The first tests run a whole battle and compare scene objects with the
 * predicted state behind them. The later ones need only a HeadlessGame, in which they build a few
 * scene objects by hand and call the components directly. Each test makes and disposes its own
 * game, so they share nothing.
 */
using Nexo;
using Nexo.UI;
using static ZarnShooter.CharacterPredictedStateData;
using static ZarnShooter.CrosshairPanelMono;

namespace ZarnShooter.Tests;

public sealed class PresentationTests
{
    [Fact]
    public void The_camera_sits_at_the_eye_and_turns_a_fifth_of_the_way_each_tick()
    {
        using var battle = new BattleFixture();
        var player = battle.SpawnPlayer(new Vector3(3, 0, 4));
        battle.Seconds(0.5);
        var camera = battle.Single(GameMatcher.CameraPresentation).cameraPresentation.CameraPresentationMono.Transform;
        var feet = player.characterPredictedState.PredictedStateData.Position;
        Assert.Equal(0, Vector3.Distance(feet + new Vector3(0, 1.6f, 0), camera.Position), 0.001f);

        // The look jumps from 0 to 90 degrees and the camera closes a fifth of the gap per tick:
        // 90 / 5 = 18, then 18 + 72 / 5 = 32.4. Look itself runs the first of these ticks.
        battle.Look(Vector3.UnitX);
        Assert.Equal(18, camera.Rotation.ToEuler().Y, 0.01f);
        battle.Frames();
        Assert.Equal(32.4f, camera.Rotation.ToEuler().Y, 0.01f);

        var item = Assert.Single(battle.Contexts.item.Group(ItemMatcher.ItemPresentation)).itemPresentation;
        var gun = item.ItemNexoData.ItemTransform;
        Assert.Equal(0, Vector3.Distance(item.ItemAttachBoneTransform.Position, gun.Position), 0.01f);
    }

    [Fact]
    public void The_ring_opens_with_fire_and_zoom_swaps_the_sight_and_narrows_the_view()
    {
        using var battle = new BattleFixture();
        var player = battle.SpawnPlayer();
        var camera = battle.Single(GameMatcher.CameraPresentation).cameraPresentation.CameraPresentationMono;
        battle.Seconds(1);
        var calm = battle.CenterOf("Ring/Right").X;
        battle.Hold(MouseButton.Primary);
        battle.Seconds(0.5);
        // The ring's width follows the rifle's current cone, so a COF of 2 would make it 28 wide.
        // It is read while the trigger is still held, before the cone can shrink again.
        Assert.Equal((player.abilityAutoRifle.PredictedStateData.COF * 10) + 8, battle.Find("Ring").Size.X, 0.001f);
        Assert.True(battle.CenterOf("Ring/Right").X > calm);
        battle.Release(MouseButton.Primary);

        // The same key zooms in and then out, so the second round also proves that the view
        // returns to 60.
        foreach (var (isZoomed, fov) in new[] { (true, 35f), (false, 60f) })
        {
            battle.Tap(Key.Z);
            Assert.Equal(fov, camera.targetCamera.FieldOfView);
            Assert.Equal((isZoomed, !isZoomed), (battle.Shows("ZoomIn"), battle.Shows("ZoomOut")));
        }
    }

    /// <summary>
    /// A side sprite of 255 hides only the four straight marks: FourUp is left with none, while
    /// Nine keeps its centre and diagonals. The last row passes 6, which shows no marks at all. The
    /// ring keeps the size of 40 given to Init in each row.
    /// </summary>
    [Theory]
    [InlineData((int)CrosshairType.FiveUp, 1, "Center Up Right Down Left")]
    [InlineData((int)CrosshairType.FourUp, 255, "")]
    [InlineData((int)CrosshairType.FourUpRight, 1, "UpRight DownRight UpLeft DownLeft")]
    [InlineData((int)CrosshairType.Nine, 255, "Center UpRight DownRight UpLeft DownLeft")]
    [InlineData(6, 1, "")]
    public void A_shape_shows_its_marks_and_a_fixed_ring_stays(int type, byte sideSprite, string shown)
    {
        using var battle = new BattleFixture();
        battle.SpawnPlayer();
        var panel = battle.Single(GameMatcher.CrosshairPanel).crosshairPanel;
        panel.CrosshairPanelMono.Init(new CrosshairData((CrosshairType)type, 0, sideSprite, 1, 40), zoomIn: false);

        // An index that names no shape leaves the panel as it is.
        panel.IndexCrosshairData = 99;
        battle.Frames();
        var marks = panel.RectTransform.Owner.GetAllInTree<Image>();
        Assert.Equal(shown, string.Join(' ', marks.Select(mark => mark.Name)));
        Assert.Equal(new Vector2(40), battle.Find("Ring").Size);
    }

    /// <summary>
    /// A landing counts only when the player was in the air state before. The last row goes
    /// straight from Jump to Stand and must raise no flag.
    /// </summary>
    [Theory]
    [InlineData((int)LocoState.Stand, (int)LocoState.Jump, true, false, false)]
    [InlineData((int)LocoState.InAir, (int)LocoState.DoubleJump, false, true, false)]
    [InlineData((int)LocoState.InAir, (int)LocoState.GroundMove, false, false, true)]
    [InlineData((int)LocoState.Jump, (int)LocoState.Stand, false, false, false)]
    public void Jumps_and_landings_are_noted(int from, int to, bool jump, bool doubleJump, bool land)
    {
        using var game = new HeadlessGame();
        var events = new SceneObject("Hands").Add<CharacterAnimationEventMono>();
        events.PreviousLocoState = (LocoState)from;
        var state = new CharacterPresentationStateData { CharLocoState = (LocoState)to };
        // The named event must not pass for a landing: three of the rows still expect OnLand to be
        // false after it.
        events.OnCharEvent("land");
        events.Pub_GenerateStateChangeEvents(ref state);
        Assert.Equal((jump, doubleJump, land), (events.OnJumpStart, events.OnDoubleJump, events.OnLand));
    }

    [Fact]
    public void A_rig_lists_its_bones_breadth_first_and_returns_to_its_pose()
    {
        using var game = new HeadlessGame();
        var hips = new SceneObject("Hips").Transform;
        var arm = new SceneObject("Arm", hips).Transform;
        var hand = new SceneObject("Hand", arm).Transform;
        var leg = new SceneObject("Leg", hips).Transform;
        var skeleton = hips.Owner.Add<Skeleton>();
        var stretch = hips.Owner.Add<TranslateScale>();
        stretch.chains.Add(new() { driver = arm, drivenJoints = [new() { joint = hand }] });
        hand.LocalPosition = Vector3.UnitX;
        // The two components remember different poses of the same hand. TranslateScale stores it
        // at UnitX, and Skeleton stores it at UnitY after the move, so each restore below shows
        // whose pose was applied.
        stretch.SetBindpose();
        hand.LocalPosition = Vector3.UnitY;

        Assert.True(skeleton.StoreBoneData(hips));
        // Hips come first, then both of its children, then the grandchild. Each parent index
        // points into this same list, so the hand's 1 is the arm, and the root has -1.
        Assert.Equal([hips, arm, leg, hand], skeleton.bones);
        Assert.Equal([-1, 0, 0, 1], skeleton.parentIndex);
        stretch.GotoBindpose();
        Assert.Equal(Vector3.UnitX, hand.LocalPosition);
        Assert.True(skeleton.GotoBindpose());
        Assert.Equal(Vector3.UnitY, hand.LocalPosition);

        // With one pose fewer than there are bones the restore must be refused. A null root is
        // refused too, and it empties the list instead of leaving the old bones in place.
        skeleton.importPose = skeleton.importPose[1..];
        Assert.False(skeleton.GotoBindpose());
        Assert.False(skeleton.StoreBoneData(null));
        Assert.Empty(skeleton.bones);
    }

    [Fact]
    public void A_twist_restores_only_its_driver_and_helpers_need_every_joint()
    {
        using var game = new HeadlessGame();
        var (wrist, forearm) = (new SceneObject("Wrist").Transform, new SceneObject("Forearm").Transform);
        var (bound, bent) = (Rotations.FromEuler(0, 30, 0), Rotations.FromEuler(45, 0, 0));
        var chain = new Twist.TwistChain { driver = wrist, twistJoints = [new(forearm, 0.5f)] };
        var twist = wrist.Owner.Add<Twist>();
        // The empty chain stands first, so storing and restoring must get past it to reach the
        // real one.
        twist.twistChains = [new(), chain];

        wrist.LocalRotation = bound;
        twist.SetBindpose();
        wrist.LocalRotation = forearm.LocalRotation = bent;
        twist.GotoBindpose();
        // Both joints were bent after the pose was stored, yet only the driver goes back; the
        // twist joint keeps its bend.
        Assert.Equal((bound, bent), (wrist.LocalRotation, forearm.LocalRotation));

        Assert.Equal([false, true], twist.twistChains.Select(each => each.HasValidData()));
        // A default joint has no transform, and one such entry spoils a chain that was valid a
        // moment ago.
        chain.twistJoints.Add(default);
        Assert.False(chain.HasValidData());

        var fan = new Fan.FanData(wrist, forearm, forearm);
        Assert.True(fan.HasValidData());
        // Each copy lacks just one of the three joints, so a check that forgot any of them would
        // fail here.
        Assert.DoesNotContain(
            [fan with { driven = null }, fan with { driverA = null }, fan with { driverB = null }],
            data => data.HasValidData());
    }
}
