using Nexo;
using ZarnShooter.UI;

namespace ZarnShooter.App;

/// <summary>Before a battle: shows the chapter while its scene is built.</summary>
internal sealed class BattleLoadingView : SceneLoadingView
{
    public BattleLoadingView() => Controller = GameLoadingController;

    public BattleLoadingController GameLoadingController { get; } = new();

    protected override void Prepare()
    {
        var chapter = (ushort)GameLoadingController.CampaignID;
        DataBindContext["MissionName"] = GameLoadingController.MissionName;
        DataBindContext["MissionImage"] = GameLoadingController.MissionImage;
        DataBindContext["MissionInfo"] = Chapters.Missions[chapter][0].missionInfo;
        ViewManager.Required.DestroyAllCacheView();

        // The battle begins behind this screen, where an impatient click could shoot a survivor.
        BattleControl.BlockInput(true);
    }

    protected override SceneLoad BeginLoad() => Scenes.LoadAcrossFrames(BattleLoadingController.SceneName);
}

internal sealed class BattleLoadingController : Controller
{
    public const string SceneName = "GasStation";

    public int CampaignID { get; private set; }

    /// <summary>The name of the chapter's picture, which is also the key of its title.</summary>
    public string MissionName { get; private set; } = "";

    public IImage? MissionImage { get; private set; }

    public override void InitUI()
    {
        base.InitUI();
        CampaignID = Chapters.ChosenID ?? 0;
        var chapter = Chapters.Table.Index_ChapterID[(ushort)CampaignID];
        MissionImage = ImageLists.Find(ImageLists.ChapterWide, chapter.Image);
        MissionName = MissionImage?.GetName() ?? "";
    }
}
