/*
 * Runs tweens inside one AnimationControl and checks their timing, finish callbacks, looping,
 * pausing and resetting by counting frames. The constructor stops game time, so all movement here
 * has to come from unscaled time. Slide adds the usual tween, which waits 0.1 s, moves the box to
 * x = 100 and waits another 0.2 s. The expected positions fit frames of 1/60 s with one frame
 * already counted by Play.
 */
using Nexo;
using Nexo.Animation;
using Nexo.Rendering;
using Nexo.UI;

namespace ZarnShooter.UI.Tests;

public sealed class TweenTests : IDisposable
{
    private static readonly EasingFunctionAnimation Linear = new(Ease.Linear);

    private readonly HeadlessGame game = new();
    private readonly AnimationControl control;

    public TweenTests()
    {
        control = new SceneObject("Box").Add<AnimationControl>();
        GameTime.Scale = 0;
        game.Frames();
    }

    private float X => control.Transform.LocalPosition.X;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false, 0, 100)]
    [InlineData(true, 100, 0)]
    public void ATweenWaitsMovesAndWaitsAgainWhileTheGameIsPaused(bool inverse, float start, float end)
    {
        var finishes = 0;
        control.SetInverseMode(inverse);
        Slide(0.3f).OnFinish = _ => finishes++;

        control.Play();
        Assert.Equal(start, X);
        // 14 frames and the one from Play make 0.25 s. Less the 0.1 s delay that is half of the
        // 0.3 s move, hence 50 in both directions.
        game.Frames(14);
        Assert.Equal(50, X, tolerance: 0.1);
        game.Frames(19);
        // At 34 frames, about 0.57 s, the move is over but the end delay is not, so the tween
        // still plays and OnFinish has not been called. The whole takes 0.6 s.
        Assert.Equal((end, true, 0), (X, control.IsPlaying(), finishes));
        game.Frames(10);
        Assert.Equal((end, true, 1), (X, control.IsFinish(), finishes));
    }

    [Fact]
    public void ALoopStartsOverAndAllocatesNothing()
    {
        var material = new Material();
        Slide(0.3f);
        control.Add(GraphicAnimation.Color(new NexoMaterial(material, "_Color"), Nexo.Color.Clear, 2, Linear, 0, 0));
        control.SetLoopMode(true);
        control.Play();

        // 40 frames are 0.67 s. The slide restarted at 0.6 s and is back in its opening delay at
        // 0, while the 2 s fade is a third through its first pass, with alpha at 2/3. Tweens thus
        // loop by their own length, not the container's.
        game.Frames(39);
        Assert.Equal((0, true), (X, control.IsPlaying()));
        Assert.Equal(2 / 3f, material.Color.A, tolerance: 0.01);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Update is called directly so that only the container's own work falls between the two
        // readings.
        control.Update();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void APausedContainerReportsItsFinishEveryFrameAndGoesOnFromWhereItWas()
    {
        var finishes = 0;
        Slide(0.3f);
        control.OnFinish = _ => finishes++;
        control.Play();
        game.Frames(14);

        control.Pause();
        game.Frames(3);
        control.Resume();
        game.Frames(3);

        // The three calls come from the three paused frames. Those frames do not count as playing
        // time: 18 frames are 0.3 s, two thirds of the way through the move.
        Assert.Equal(3, finishes);
        Assert.Equal(66.7, X, tolerance: 0.1);
    }

    [Fact]
    public void WithNoDurationNothingMovesAndAFinishingTweenMayResetItsContainer()
    {
        // The reset happens inside a callback, while the container is still working through its
        // tweens.
        Slide(0).OnFinish = _ => control.ResetAll();
        Slide(5);
        var wait = new MultiAnimationWait();
        wait.Add(null);
        wait.Add(control.Add(control));

        control.Play();
        Assert.True(wait.IsPlaying());
        // The empty slide ends after its two delays, 0.3 s, whereas Slide(5) would need 5.3 s.
        // Finishing within 0.4 s is therefore possible only through the reset.
        game.Until(wait.IsFinish, seconds: 0.4);

        Assert.Equal(0, X);
    }

    [Fact]
    public void APointOfALineMovesButCannotTurn()
    {
        var line = control.Owner.Add<Polyline>(line => line.Points = new Vector2[2]);
        // Index 1 is the second point; the first must stay at zero. Position keeps only x and y
        // here, and asking for a scale tween throws as soon as it is created.
        var point = new LineRendererTransform(line, 1);
        control.Add(TransformAnimation.Position(point, new Vector3(3, 4, 0), 0.1f, Linear, 0, 0), play: true);

        game.Until(control.IsFinish);

        Assert.Equal([Vector2.Zero, new Vector2(3, 4)], line.Points);
        Assert.Throws<NotImplementedException>(() => TransformAnimation.Scale(point, Vector3.One, 1, Linear, 0, 0));
    }

    [Fact]
    public void AClipStandsInForTweens()
    {
        var door = new SceneObject("Door");
        var track = new BoneTrack("Door") { Positions = new Keys<Vector3>([0, 1], [Vector3.Zero, Vector3.UnitX]) };
        var clips = door.Add<AnimationClipControl>(clips => (clips.anim, clips.clip, clips.clipName) =
            (door.Add<ClipPlayer>(), new AnimationClip { Length = 1, Tracks = [track] }, "Open"));
        game.Frames();

        clips.Play();
        // The track runs from x = 0 to 1 over one second, so half a second gives 0.5, even though
        // game time is stopped.
        game.Seconds(0.5);
        Assert.Equal(0.5, door.Transform.LocalPosition.X, tolerance: 0.01);
        game.Until(clips.IsFinish, seconds: 0.6);
        Assert.Equal(Vector3.UnitX, door.Transform.LocalPosition);
    }

    private IAnimationControl Slide(float duration) => control.Add(TransformAnimation.Position(
        new NexoTransform(control.Transform), new Vector3(100, 0, 0), duration, Linear, delay: 0.1f, endDelay: 0.2f));
}
