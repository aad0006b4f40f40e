using ZarnShooter.UI;

namespace ZarnShooter.App;

/// <summary>One chapter's card on the campaign screen.</summary>
internal sealed class CampaignModel : Model
{
    public enum State
    {
        Avaiable,
        NeedDownload,
        Downloading,
    }

    /// <summary>The chapter's ID.</summary>
    public int Key { get; set; }

    public string Name { get; set; } = "";

    public string Complete { get; set; } = "";

    public IImage? Image { get; set; }

    /// <summary>The chapter cannot be entered now.</summary>
    public bool Disable { get; set; }

    public bool NeedDownload { get; set; }

    public bool IsDownloading { get; set; }

    /// <summary>The last attempt failed, and the card offers another.</summary>
    public bool DownloadFailed { get; set; }

    /// <summary>The average progress of its bundles, from 0 to 1.</summary>
    public float DownloadPercent { get; set; }

    public void SetState(State state)
    {
        if (Enum.IsDefined(state))
        {
            Disable = state != State.Avaiable;
            NeedDownload = state == State.NeedDownload;
            IsDownloading = state == State.Downloading;
        }
    }
}
