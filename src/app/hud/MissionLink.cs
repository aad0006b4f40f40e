using Nexo;
using ZarnShooter.UI;

namespace ZarnShooter.App;

/// <summary>
/// A mission graph's operations on the screens: it learns the chosen chapter, keeps the HUD informed and tells it how
/// the battle ended. Without a HUD the mission plays all the same.
/// </summary>
internal sealed class MissionLink : Component, IEventSender
{
    private const string HudTemplate = "UI/InGame/InGame";

    private bool isPublishing;

    /// <summary>Shows the level behind the result screen, once the battle has gone and taken its own camera.</summary>
    [Saved] public SceneObject? AftermathCamera { get; set; }

    /// <summary>In all waves so far.</summary>
    public int ZombiesAnnounced { get; private set; }

    private static InGameView? Hud => ViewManager.GetInstance()?.GetCurrentView(ViewLayerType.Main) as InGameView;

    /// <summary>The session's, or the level's own if the scene was entered without choosing one.</summary>
    public int GetChapter() => Session.GetInstance().HaveSession(Chapters.SessionKey)
        ? Chapters.Current.ChapterID
        : Owner.Require<MissionDirector>().Chapter;

    /// <summary>From now until the battle is decided, the HUD shows the wave, the time left and the clip.</summary>
    public void PublishToHud() => isPublishing = true;

    /// <summary>How many zombies the wave that has just begun will bring, for the HUD to count down.</summary>
    public void AnnounceWave(int zombies)
    {
        ZombiesAnnounced += zombies;
        Publish();
        Hud?.Gauges.AnnounceWave();
    }

    public void AnnounceWaveCleared() => Hud?.Gauges.AnnounceWaveCleared();

    /// <param name="eventName">"WinBattle" or "LoseBattle".</param>
    /// <param name="reason">The key of the text that says why.</param>
    public void PostOutcome(string eventName, string reason)
    {
        Publish();
        isPublishing = false;
        EventManager.GetInstance().PostEvent(this, UIEventType.UserEvent, eventName, [reason]);
    }

    // Started in this scene, the game has had no mission screen to choose a chapter, nor one that leads to the HUD.
    protected override void OnStart()
    {
        if (ViewManager.GetInstance() is { } views && views.GetViewCount(ViewLayerType.Main) == 0)
        {
            Chapters.Choose(GetChapter());
            views.PushView(HudTemplate, ViewLayerType.Main);
        }
    }

    protected override void OnLateFrame()
    {
        Publish();
        AftermathCamera?.Active = MainGame.Game is null;
    }

    private void Publish()
    {
        if (isPublishing && BattleStatus.Current is { } status)
        {
            Hud?.Gauges.Show(status, zombiesLeft: ZombiesAnnounced - status.Kills);
        }
    }
}
