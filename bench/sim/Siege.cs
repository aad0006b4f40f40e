using Nexo;
using Nexo.Navigation;
using ZarnLibs;

namespace ZarnShooter.Bench;

/// <summary>
/// A battle at the gas station that never ends: the player walks in a circle and fires at a horde in which every
/// fallen zombie is replaced.
/// </summary>
internal sealed class Siege : HeadlessGame
{
    private const string Level = "GasStation";
    private const float YardReach = 30;
    private const float MouseCountsPerFrame = 6;
    private const int FramesBetweenReloads = 300;

    private readonly int zombies;
    private readonly NavGrid ground;
    private readonly GameStateComponent state;
    private int spawned;

    public Siege(int zombies)
        : base(BuiltContent.Host)
    {
        this.zombies = zombies;
        Systems.Get().Install<ResourceSystem>();

        // The level without its scene, whose mission would send waves of its own and end the battle.
        BuiltInAssets.Require<Template>($"levels/{Level}").Spawn();
        ground = BuiltInAssets.Require<NavGrid>(NavArea.AssetPathOf(Level));
        new SceneObject("Navigation").Add<NavArea>(area => area.Grid = ground);

        new SceneObject("Battle").Add<MainGame>();
        MainGame.Pub_Static_CreateSpawnRequestCharacter(ground.Nearest(Vector3.Zero), Vector3.UnitZ);
        Seconds(1);
        state = Contexts.sharedInstance.game.Group(GameMatcher.GameState).Single!.gameState;
        this.Hold(MouseButton.Primary);
        this.Hold(Key.S);
    }

    public int Kills => state.ListIdZombieDead.Count;

    public void PlayFrame()
    {
        for (; spawned - Kills < zombies; spawned++)
        {
            MainGame.Pub_Static_CreateSpawnRequestZombie(ground.Nearest(Anywhere()), Vector3.UnitZ);
        }

        Engine.InputFeed.MoveMouse(new Vector2(MouseCountsPerFrame, 0));
        Engine.InputFeed.SetButton(Key.R, down: GameTime.Frame % FramesBetweenReloads == 0);
        Frames();
    }

    private static Vector3 Anywhere() =>
        new Vector3(GameRandom.Between(-1, 1), 0, GameRandom.Between(-1, 1)) * YardReach;
}
