/*
 * Prepares what the result screen shows. InitUI reads the session for how the battle ended, takes
 * the chapter's name, and refills the tally and the rewards from the constants, before the base
 * class's own set-up runs.
 */
using ZarnLibs;
using ZarnShooter.UI;

namespace ZarnShooter.App;

/// <summary>Says how the battle ended. Its tally and its rewards are placeholders, the same after any battle.</summary>
internal sealed class MissionResultController : Controller
{
    private const int Kills = 13;
    private const int HeadshotCash = 100;
    private const int DroppedCash = 150;
    private const int RewardGold = 1;
    private const int RewardCash = 3000;

    /// <summary>Null unless the battle was quit or lost.</summary>
    public string? MissionStatus { get; private set; }

    /// <summary>The chapter's name, untranslated.</summary>
    public string MissionName { get; private set; } = "";

    public List<MissionResultModel> ListResult { get; } = [];

    public List<MissionRewardModel> ListReward { get; } = [];

    public override void InitUI()
    {
        // Only the exact text "Quit" counts as failed; a missing value or any other leaves the
        // status null.
        var failed = UISystem.GetSession().GetSession("MissionStatus") is "Quit";
        MissionStatus = failed ? LOC.GetText("MISSION FAILED") : null;
        MissionName = Chapters.Current.Name;

        var cash = ImageLists.Find(ImageLists.Item, MissionRewardModel.Cash);
        // The lists outlive a single InitUI, so without clearing them a second call would double
        // the lines.
        ListResult.Clear();
        ListResult.Add(new() { Name = "Zombies Killed", Amount = Kills });
        // Visible goes with the picture: the kills line has neither, and the two cash lines share
        // one image.
        ListResult.Add(new() { Name = "Headshot bonus", Amount = HeadshotCash, Image = cash, Visible = true });
        ListResult.Add(new() { Name = "Items drop", Amount = DroppedCash, Image = cash, Visible = true });

        ListReward.Clear();
        ListReward.Add(MissionRewardModel.Of(MissionRewardModel.Gold, RewardGold));
        ListReward.Add(MissionRewardModel.Of(MissionRewardModel.Cash, RewardCash));
        base.InitUI();
    }
}
