/*
 * Publishes a battle's status to the HUD's bindings, writing most keys only when their remembered
 * integer differs. Show is the path for every frame and goes through Set or Changes, which share
 * the dictionary of last values. The banners bypass that dictionary, so each announcement plays
 * again. AnnounceWave picks its text by the flag that Show stores, so Show has to see the new wave
 * first.
 */
using System.Globalization;
using ZarnShooter.UI;

namespace ZarnShooter.App;

/// <summary>
/// Turns the battle's status into the HUD's bindings. It is told the status every frame, and publishes only what has
/// changed, so a quiet frame allocates nothing.
/// </summary>
internal sealed class HudGauges(IDataBindContext context)
{
    private const int UrgentSeconds = 20;
    private const float LowAmmoShare = 0.25f;

    private readonly Dictionary<string, int> shown = [];
    private bool isLastWave;

    public void Show(in BattleStatus status, int zombiesLeft)
    {
        isLastWave = status.Wave == status.Waves;
        Set("HasStatus", status.ClipSize > 0);
        Set("Wave", Math.Max(1, status.Wave));
        Set("Waves", status.Waves);
        Set("ZombiesLeft", zombiesLeft);
        ShowTime(status.SecondsLeft);
        ShowClip(status);
    }

    public void AnnounceWave()
    {
        Set("HasWaveBegun", true);
        context["WaveNews"] = isLastWave ? "Hud.LastWave" : "Hud.Incoming";
        context["WaveBanner"] = BindFlash.Play;
    }

    public void AnnounceWaveCleared() => context["ClearedBanner"] = BindFlash.Play;

    private void ShowTime(int secondsLeft)
    {
        if (!Changes("TimeLeft", secondsLeft))
        {
            return;
        }

        context["TimeLeft"] = TimeSpan.FromSeconds(secondsLeft).ToString(@"m\:ss", CultureInfo.InvariantCulture);
        Set("TimeUrgent", secondsLeft <= UrgentSeconds);
        context["TimeTick"] = BindFlash.Play;
    }

    private void ShowClip(in BattleStatus status)
    {
        Set("ClipSize", status.ClipSize);
        Set("Ammo", status.Ammo);
        // The size is tested first, so a clip size of zero neither divides nor records a value,
        // since Changes stores whatever it is asked about.
        if (status.ClipSize > 0 && Changes("AmmoShare", status.Ammo))
        {
            context["AmmoShare"] = status.Ammo / (float)status.ClipSize;
        }

        Set("Reloading", status.IsReloading);
        // With a clip of 30 the limit is 7.5, so 7 rounds are low and 8 are not.
        Set("AmmoLow", !status.IsReloading && status.Ammo <= status.ClipSize * LowAmmoShare);
    }

    private void Set(string key, bool isOn) => Set(key, isOn ? 1 : 0);

    private void Set(string key, int value)
    {
        if (Changes(key, value))
        {
            context[key] = value;
        }
    }

    private bool Changes(string key, int value)
    {
        // An unseen key counts as changed, so a first value of 0 is published too.
        var isNew = !shown.TryGetValue(key, out var old) || old != value;
        shown[key] = value;
        return isNew;
    }
}
