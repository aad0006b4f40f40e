/*
 * Checks the weapon shop: the rotating preview, the offer beside it and turning the gun by
 * dragging. The constructor goes the way a player would, through the campaign and a mission to the
 * first weapon for sale. The arrows change the previewed model while the offer, read through
 * Values and the labels, has to stay as it was.
 */
using Nexo;
using Nexo.UI;
using ZarnShooter.App;
using ZarnShooter.UI;

namespace ZarnShooter.Tests;

public sealed class ShopTests : IDisposable
{
    private static readonly string[] Stats = ["DMG", "ACC", "F.RATE", "RELOAD", "CRITICAL"];

    private readonly WholeGame game = WholeGame.AtMainMenu();

    public ShopTests()
    {
        game.Open("Campaign", "Campaign");
        ClickFirst("SelectCampaign");
        game.Reach("Mission");
        ClickFirst("BuyWeapon");
        game.Reach("Shop");
    }

    private static WeaponLoader Loader => Scenes.FindComponent<WeaponLoader>()!;

    private static IDataBindContext Values => WholeGame.Current(ViewLayerType.Main)!.DataBindContext;

    public void Dispose() => game.Dispose();

    [Fact]
    public void ArrowsChangeThePreviewAndLeaveTheOffer()
    {
        var stats = Array.ConvertAll(Stats, key => (float)Values[key]);
        Assert.All(stats, stat => Assert.InRange(stat, 0.3f, 1));
        // Distinct values make sure that a stat bound to the wrong key cannot pass unnoticed.
        Assert.Equal(stats.Length, stats.Distinct().Count());
        Assert.Same(Loader.camera3d, game.Find("Preview").Owner.Require<CameraView>().Camera);
        AssertShown("M14EBR", length: 0.92f);

        game.Click("Left");
        AssertShown("SW460", length: 0.42f);
        // Two steps to the left lead back to the first gun, so the preview goes round a list of
        // two.
        game.Click("Left");
        AssertShown("M14EBR", length: 0.92f);
        game.Click("Right");
        AssertShown("SW460", length: 0.42f);

        Assert.Equal(stats, Stats.Select(key => (float)Values[key]));
        Assert.Equal(Session.GetInstance().GetSession("Weapon"), game.TextOf("WeaponName"));
        Assert.Equal("10000", game.TextOf("Offer/Price"));
        Assert.Equal(ControlState.Disabled, game.Find("Buy").Owner.Require<PushButton>().State);

        game.Tap(Key.Escape);
        game.Reach("Mission");
        Assert.Empty(Loader.Owner.GetAllInTree<Nexo.Rendering.MeshRenderer>());
    }

    [Fact]
    public void ADragTurnsTheGunSmoothlyAndItsPitchIsLimited()
    {
        var gun = Loader.weaponObject!.Transform;
        // Waits for the smooth turn to finish, then compares by angular difference, so that an
        // angle and its equal a full turn away count as the same.
        void AssertSettlesAt(float pitch, float yaw)
        {
            game.Seconds(2);
            Assert.Equal(0, Rotations.Difference(pitch, gun.LocalEuler.X), tolerance: 0.1);
            Assert.Equal(0, Rotations.Difference(yaw, gun.LocalEuler.Y), tolerance: 0.1);
        }

        // A drag counts from the first of its ten moves, so nine tenths of it turn the gun.
        game.Drag("Preview", new Vector2(0, -200));
        // Straight after the drag the gun is still on its way to 50, which shows that it turns
        // gradually.
        Assert.InRange(gun.LocalEuler.X, 1, 45);
        AssertSettlesAt(pitch: 50, yaw: 0);

        game.Drag("Preview", new Vector2(-280, 0));
        // Nine tenths of 280 is 252, and 189 degrees for that makes 0.75 degrees per pixel. By the
        // same rate the 180 pixels before would have given 135 degrees, hence the limit of 50.
        AssertSettlesAt(pitch: 50, yaw: 189);

        // The same drag as the first now takes the pitch to the opposite limit, because the gun
        // has been turned by 189 degrees in between.
        game.Drag("Preview", new Vector2(0, -200));
        AssertSettlesAt(pitch: -50, yaw: 189);
    }

    private void AssertShown(string model, float length)
    {
        game.Frames();
        // One model beside the camera means that the previous one has been removed; the frame run
        // above gives that time to happen.
        Assert.Equal(["PreviewCamera", model], Loader.Transform.Children.ToArray().Select(child => child.Owner.Name));
        // The camera's offset follows the length of the gun: 0.92 gives 0.828 and 0.42 gives
        // 0.378.
        Assert.Equal(length * 0.9f, Loader.camera3d!.Transform.LocalPosition.X, tolerance: 0.001f);
        Assert.EndsWith(model, game.TextOf("PreviewName"));
    }

    private void ClickFirst(string eventName) => game.ClickAt(
        RectTransform.Of(Scenes.FindComponents<Button>().First(button => button.ButtonEventName == eventName).Owner)
            .PixelBounds.Center);
}
