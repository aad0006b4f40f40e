using Nexo;
using Nexo.Entities;
using Nexo.Physics;
using ZarnLibs;

namespace ZarnShooter.Tests;

/// <summary>
/// A running battle with the real systems and content, on an empty floor at y = 0. Each of its frames is one tick.
/// Play it with <see cref="InputInjection"/>.
/// </summary>
internal class BattleFixture : HeadlessGame
{
    public const float FloorSize = 200;

    /// <param name="begin">False leaves it to the test to call <see cref="Begin"/>.</param>
    public BattleFixture(bool begin = true)
        : base(BuiltContent.Host)
    {
        Systems.Get().Install<ResourceSystem>();
        Floor = new SceneObject("Floor").Add<BoxCollider>(box =>
        {
            box.Center = new Vector3(0, -0.5f, 0);
            box.Size = new Vector3(FloorSize, 1, FloorSize);
        });
        if (begin)
        {
            Begin();
            Frames();
        }
    }

    public BoxCollider Floor { get; }

    public MainGame Battle { get; private set; } = null!;

    public Contexts Contexts => Contexts.sharedInstance;

    public GameStateComponent State => Single(GameMatcher.GameState).gameState;

    public TickData Time => Contexts.timer.All.Single!.timer.TickData;

    /// <summary>The last tick's command.</summary>
    public ref InputCommand Command => ref Contexts.input.input.InputCommandData;

    /// <summary>Starts a battle, but runs no frame of it.</summary>
    public void Begin() => Battle = new SceneObject("Battle").Add<MainGame>();

    /// <summary>Runs one frame of another length than a tick's.</summary>
    public void FrameOf(double milliseconds)
    {
        Clock.Advance(TimeSpan.FromMilliseconds(milliseconds));
        Engine.RunFrame();
    }

    public GameEntity Single(Matcher<GameEntity> matcher) => Assert.Single(Contexts.game.Group(matcher));

    /// <summary>Plays the two ticks that it takes for the player to stand there, gun in hand.</summary>
    public CharacterEntity SpawnPlayer(Vector3 position = default, Vector3? facing = null)
    {
        MainGame.Pub_Static_CreateSpawnRequestCharacter(position, facing ?? Vector3.UnitZ);
        Frames(2);
        return Assert.Single(Contexts.character.All);
    }

    /// <summary>Plays the two ticks that it takes for a zombie to stand there.</summary>
    public GameEntity SpawnZombie(Vector3 position, Vector3? facing = null)
    {
        MainGame.Pub_Static_CreateSpawnRequestZombie(position, facing ?? Vector3.UnitZ);
        Frames(2);
        return Contexts.game.Group(GameMatcher.ZombieData).Last();
    }

    public GameEntity SpawnNpc(Vector3 position, Vector3? facing = null)
    {
        MainGame.Pub_Static_CreateSpawnRequestNpc(position, facing ?? Vector3.UnitZ);
        Frames();
        return Contexts.game.Group(GameMatcher.NpcData).Last();
    }

    /// <summary>Moves the mouse so that the next tick looks along a direction.</summary>
    public void Look(Vector3 direction)
    {
        var wanted = Rotations.Facing(direction).ToEuler();
        var turn = new Vector2(
            Rotations.Difference(Command.LookYaw, wanted.Y),
            InputCommand.LevelPitch - Rotations.Difference(0, wanted.X) - Command.LookPitch);
        Engine.InputFeed.MoveMouse(turn / (InputSystem.LookSensitivity * InputAxes.LookPerMouseCount));
        Frames();
    }
}
