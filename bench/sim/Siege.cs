using Nexo;
using Nexo.Navigation;
using Nexo.Physics;
using ZarnLibs;
using ZarnShooter.TestSupport;

namespace ZarnShooter.Bench;

/// <summary>
/// A battle that never ends: the player walks in a circle and fires at a horde in which every fallen zombie is
/// replaced.
/// </summary>
internal sealed class Siege : HeadlessGame
{
    private const float YardSize = 70;
    private const int ObstacleCount = 60;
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
        ground = BuildYard();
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
        new Vector3(GameRandom.Between(-1, 1), 0, GameRandom.Between(-1, 1)) * (YardSize / 2);

    private static NavGrid BuildYard()
    {
        AddBox(new Vector3(0, -0.5f, 0), 0, new Vector3(YardSize, 1, YardSize));
        for (var i = 0; i < ObstacleCount; i++)
        {
            AddBox(Anywhere(), GameRandom.Between(0, 180), new Vector3(GameRandom.Between(1, 6), 4, 2));
        }

        return new SceneObject("Navigation").Add<NavArea>(area => area.Grid = NavBaker.Bake(area, Scenes.Roots)).Grid!;
    }

    private static void AddBox(Vector3 center, float yaw, Vector3 size)
    {
        var box = new SceneObject("Box");
        box.Transform.SetLocal(center, Rotations.FromEuler(0, yaw, 0), size);
        box.Add<BoxCollider>();
    }
}
