/*
 * Shows the ad poster and keeps its clock, but does not act on the outcome. The owner calls
 * Advance each frame, watches IsClosed and HasRunOut, and disposes of the object at the end.
 * Closing comes from the button or the Escape key, which is watched through a frame subscription
 * of its own.
 */
using System.Globalization;
using Nexo;
using Nexo.UI;
using ZarnLibs;

namespace ZarnShooter.StandIns;

/// <summary>A poster over the whole screen, with a countdown and a close button.</summary>
internal sealed class AdPlaceholder : IDisposable
{
    private readonly SceneObject root = BuiltInAssets.Require<Template>("ads/Placeholder").Spawn();
    private readonly IDisposable escapeKey;
    private readonly Label countdown;
    private readonly Image progress;
    private readonly float seconds;
    private float elapsed;
    private int shownSeconds;

    public AdPlaceholder(float seconds, bool isRewarded)
    {
        this.seconds = seconds;
        // A scene change does not remove the poster, so it stays until Dispose destroys it.
        root.KeepAcrossScenes();
        countdown = Part<Label>("Seconds");
        progress = Part<Image>("Fill");
        Part<Label>("Notice").Text = LOC.GetText("Ad.Notice");
        Part<Label>("Slogan").Text = LOC.GetText("Ad.Slogan");
        Part<Label>("Hint").Text = LOC.GetText(isRewarded ? "Ad.WatchForReward" : "Ad.BackSoon");
        Part<PushButton>("CloseAd").Clicked += () => IsClosed = true;
        escapeKey = FrameLoop.Every(FramePhase.Input).Subscribe(_ => TakeEscape());
        // Draws the first countdown before a frame has passed: shownSeconds is still 0 and the
        // number is at least 1, so the text is written.
        Advance(0);
    }

    /// <summary>The player has asked to leave.</summary>
    public bool IsClosed { get; private set; }

    public bool HasRunOut => elapsed >= seconds;

    public void Advance(float delta)
    {
        elapsed += delta;
        progress.Fill = elapsed / seconds;
        // Rounded up and held at 1, so 0 never shows. Of 5 seconds, 0 elapsed shows 5, 3.2 shows
        // 2, and 5.3 still shows 1.
        var left = Math.Max((int)MathF.Ceiling(seconds - elapsed), 1);
        if (left != shownSeconds)
        {
            shownSeconds = left;
            countdown.Text = left.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void Dispose()
    {
        escapeKey.Dispose();
        root.Destroy();
    }

    // Before any component's step, so that the screen underneath does not go back as well.
    private void TakeEscape()
    {
        // Once set it stays set, though the key counts as released only briefly.
        IsClosed |= Input.WasReleased(Key.Escape);
        Input.Swallow(Key.Escape);
    }

    private T Part<T>(string name)
        where T : Component =>
        root.Transform.Search(name)?.Owner.Get<T>()
        ?? throw new InvalidOperationException($"The ad placeholder has no {typeof(T).Name} named \"{name}\".");
}
