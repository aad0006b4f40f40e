using Nexo;

namespace ZarnShooter.App;

/// <summary>
/// Fits a map to the desktop's HUD. The mouse aims, so it is captured and its button stands for the fire button; a
/// pause frees it and holds the gun. The HUD is also told how many zombies are left.
/// </summary>
internal sealed class SandboxHudLink : Component
{
    private int? zombiesShown;
    private bool isPlaying;

    [Saved] public AutomaticShootingInput Trigger { get; set; } = null!;

    [Saved] public ZombieCounter Counter { get; set; } = null!;

    protected override void OnEnable() => SetPlaying(true);

    protected override void OnFrame()
    {
        if (isPlaying != GameTime.Scale > 0)
        {
            SetPlaying(!isPlaying);
        }

        if (Trigger.inGameView is { } hud)
        {
            PressFireButton(hud);
            ShowZombiesLeft(hud);
        }
    }

    protected override void OnDisable() => SetPlaying(false);

    private void SetPlaying(bool playing)
    {
        isPlaying = playing;
        Trigger.shooting.Enabled = playing;
        Cursor.IsLocked = playing;
        Cursor.IsVisible = !playing;
    }

    private void PressFireButton(InGameView hud)
    {
        if (isPlaying && Input.WasPressed(MouseButton.Primary))
        {
            hud.OnFireButtonPressed();
        }

        if (Input.WasReleased(MouseButton.Primary))
        {
            hud.OnFireButtonReleased();
        }
    }

    private void ShowZombiesLeft(InGameView hud)
    {
        var remaining = Counter.RemainingZombies();
        if (zombiesShown != remaining)
        {
            zombiesShown = remaining;
            hud.DataBindContext["ZombiesLeft"] = remaining;
        }
    }
}
