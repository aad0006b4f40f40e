/*
 * Fills the models that the mission screen binds. InitUI looks up the chosen chapter for its
 * picture, name, progress and text, then draws zombies, rewards and weapons from one random
 * generator. The lists are cleared and refilled in place, so a new visit gives new contents in the
 * same list objects.
 */
using Nexo;
using ZarnLibs;
using ZarnShooter.UI;

namespace ZarnShooter.App;

/// <summary>Describes the chosen chapter. Its zombies, rewards and weapons are placeholders, drawn at random.</summary>
internal sealed class MissionController : Controller
{
    private const int ZombieDraws = 3;
    private const int WeaponDraws = 3;
    private const int NumberLimit = 20;

    public MissionModel Mission { get; } = new();

    public List<MissionZombieModel> ListZombie { get; } = [];

    public List<MissionRewardModel> ListReward { get; } = [];

    public List<MissionWeaponModel> ListWeapon { get; } = [];

    public override void InitUI()
    {
        base.InitUI();
        var chapter = Chapters.Current;
        // The chapter needs at least one mission, because the first one's text is read below.
        var missions = Chapters.Missions[chapter.ChapterID];
        Mission.Image = ImageLists.Find(ImageLists.ChapterWide, chapter.Image);

        // A chapter that an event brings may have no picture in this build.
        Mission.Name = Mission.Image?.GetName() ?? chapter.Name;
        Mission.Progress = Chapters.Progress(missions);
        Mission.Mission = LOC.GetText(missions[0].missionInfo);

        // The three draws share this generator, so changing how much one of them draws also
        // changes the results of those after it.
        var random = new Random(GameRandom.Index(int.MaxValue));
        DrawZombies(random);
        DrawRewards(random);
        DrawWeapons(random);
    }

    private void DrawZombies(Random random)
    {
        ListZombie.Clear();
        for (var i = 0; i < ZombieDraws; i++)
        {
            var image = ImageLists.Draw(ImageLists.Zombie, random);
            // The remainder runs from 0 to 19, and 0 drops the entry: 47 gives 7, while 40 adds
            // nothing. The list can thus hold fewer than three zombies, or none.
            if (random.Next() % NumberLimit is > 0 and var number)
            {
                ListZombie.Add(new MissionZombieModel { Image = image, Number = number });
            }
        }
    }

    private void DrawRewards(Random random)
    {
        ListReward.Clear();
        foreach (var type in (string[])[MissionRewardModel.Gold, MissionRewardModel.Cash])
        {
            if (random.Next() % NumberLimit is > 0 and var number)
            {
                ListReward.Add(MissionRewardModel.Of(type, number));
            }
        }
    }

    private void DrawWeapons(Random random)
    {
        ListWeapon.Clear();
        for (var i = 0; i < WeaponDraws; i++)
        {
            var image = ImageLists.Draw(ImageLists.Gun, random);
            // Unlike a zombie, a weapon is added on every draw, with an empty name if no picture
            // was found.
            ListWeapon.Add(new MissionWeaponModel { Image = image, Name = image?.GetName() ?? "" });
        }
    }
}
