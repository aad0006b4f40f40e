using Nexo;
using static ZarnShooter.Tests.MissionGame;

namespace ZarnShooter.Tests;

/// <summary>
/// Plays any running battle with keyboard and mouse alone. It reads the world, as a player reads the screen, but
/// changes nothing in it.
/// </summary>
internal sealed class BattleBot(HeadlessGame game, int seed = 1)
{
    private const float Tick = 1f / 60;
    private const float ChestHeight = 1.2f;
    private const float DegreesPerSecond = 300;
    private const float SeesWithinDegrees = 42;
    private const float FiresWithinDegrees = 2;
    private const float FiresWithinMetres = 22;
    private const float SecondsPerWobble = 0.3f;
    private const float PatienceSeconds = 2;

    // The room that it leaves between a survivor and its line of fire: at its feet, and more for each metre.
    private const float SafeMargin = 0.7f;
    private const float SafeMarginPerMetre = 0.05f;

    private readonly Random random = new(seed);
    private readonly BotLegs legs = new(game.Engine.InputFeed, seed);
    private GameEntity? target;
    private float untilReaction;
    private float untilWobble;
    private float sinceShot;
    private Vector2 wobble;

    /// <summary>The seconds from choosing a target to turning towards it.</summary>
    public float ReactionTime { get; init; }

    /// <summary>The seconds that it takes on top of that to find a target that is off the screen.</summary>
    public float SearchTime { get; init; }

    /// <summary>How many degrees its aim strays, at most, to each side.</summary>
    public float AimError { get; init; }

    /// <summary>It goes for the survivors instead.</summary>
    public bool IsTraitor { get; init; }

    private InputFeed Feed => game.Engine.InputFeed;

    /// <summary>Plays until the mission is won or lost, and lets go of everything.</summary>
    public MyState PlayToEnd(Action? afterFrame = null)
    {
        for (var framesLeft = (State.LimitTime + 1) / Tick; !IsOver; framesLeft--)
        {
            Assert.True(framesLeft > 0, "The mission outlasts its clock.");
            PlayFrame();
            afterFrame?.Invoke();
        }

        Feed.SetButton(MouseButton.Primary, down: false);
        Feed.SetButton(Key.R, down: false);
        legs.Stand();
        return State.State;
    }

    public void PlayFrame()
    {
        var sight = PlayerSight.Current!.Value;
        ChooseTarget(sight);
        untilReaction -= Tick;
        var fires = target is not null && untilReaction <= 0 && Engage(sight, ChestOf(target));
        sinceShot = fires || target is null ? 0 : sinceShot + Tick;
        if (sinceShot < PatienceSeconds)
        {
            legs.Stand();
        }

        Feed.SetButton(MouseButton.Primary, fires);
        Feed.SetButton(Key.R, down: target is null);
        game.Frames();
    }

    private static Vector3 ChestOf(GameEntity actor) => PositionOf(actor) + (ChestHeight * Vector3.UnitY);

    private static bool IsAlive(GameEntity actor) => actor is { hasHealth: true, health.CurrentHp: > 0 };

    private static float DegreesBetween(Vector3 a, Vector3 b) =>
        float.RadiansToDegrees(MathF.Acos(Math.Min(1, Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)))));

    private void ChooseTarget(PlayerSight sight)
    {
        bool IsOpen(GameEntity actor) => sight.HasLineTo(ChestOf(actor)) && IsSafe(sight, ChestOf(actor) - sight.Eye);
        if (target is not null && IsAlive(target) && IsOpen(target))
        {
            return;
        }

        var best = All(IsTraitor ? GameMatcher.NpcData : GameMatcher.ZombieData).Where(IsAlive)
            .MinBy(actor => (!IsOpen(actor), Vector3.Distance(sight.Eye, PositionOf(actor))));
        if (best != target && (target is null || !IsAlive(target) || IsOpen(best!)))
        {
            var isOffScreen = best is not null
                && DegreesBetween(sight.Forward, ChestOf(best) - sight.Eye) > SeesWithinDegrees;
            (target, untilReaction) = (best, ReactionTime + (isOffScreen ? SearchTime : 0));
        }
    }

    /// <summary>Turns to a point, and walks if it has long had no shot. True if it has one.</summary>
    private bool Engage(PlayerSight sight, Vector3 point)
    {
        var way = point - sight.Eye;
        var aim = Aim(way);
        var isSeen = sight.HasLineTo(point);
        var isSafe = IsSafe(sight, way);
        if (sinceShot >= PatienceSeconds)
        {
            legs.Walk(ahead: !isSeen || way.Length() > 3, aside: isSeen && !isSafe);
        }

        return isSeen && isSafe && IsSafe(sight, sight.Forward) && way.Length() < FiresWithinMetres
            && DegreesBetween(sight.Forward, aim) < FiresWithinDegrees + (10 / way.Length());
    }

    /// <summary>Moves the mouse, and gives the direction that it believes the target to be in.</summary>
    private Vector3 Aim(Vector3 way)
    {
        untilWobble -= Tick;
        if (untilWobble <= 0)
        {
            untilWobble = SecondsPerWobble;
            wobble = AimError * ((2 * new Vector2(random.NextSingle(), random.NextSingle())) - Vector2.One);
        }

        var wanted = Rotations.Facing(way).ToEuler() + new Vector3(wobble, 0);
        var look = Contexts.sharedInstance.input.input.InputCommandData.Pub_LookRotation.ToEuler();
        var turn = new Vector2(Rotations.Difference(look.Y, wanted.Y), Rotations.Difference(wanted.X, look.X));
        var most = new Vector2(DegreesPerSecond * Tick);
        Feed.MoveMouse(Vector2.Clamp(turn, -most, most) / (InputSystem.LookSensitivity * InputAxes.LookPerMouseCount));
        return Rotations.FromEuler(wanted).Turn(Vector3.UnitZ);
    }

    private bool IsSafe(PlayerSight sight, Vector3 direction) => IsTraitor || All(GameMatcher.NpcData).All(npc =>
    {
        var way = (PositionOf(npc) - sight.Eye) with { Y = 0 };
        var line = Vector3.Normalize(direction with { Y = 0 });
        var along = Math.Max(0, Vector3.Dot(way, line));
        return Vector3.Distance(way, along * line) > SafeMargin + (SafeMarginPerMetre * along);
    });
}
