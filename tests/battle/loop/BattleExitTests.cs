/*
 * Tests that a battle cleans up after itself and that the next one starts afresh. Play stirs up as
 * much state as it can, with actors, shots and a turned view. The first test then compares the
 * scene with what stood there before the battle; the second compares two battles through the text
 * that Describe makes of them.
 */
using System.Runtime.CompilerServices;
using Nexo;

namespace ZarnShooter.Tests;

public sealed class BattleExitTests
{
    [Fact]
    public void Leaving_a_battle_leaves_nothing_behind()
    {
        using var game = new BattleFixture(begin: false);
        var before = Scenes.Roots.ToList();
        game.Begin();
        Play(game);
        // An inactive object and a running subscription, both owned by the battle, must go with
        // it. The counter stays at 0 only if the subscription ends before the next frame.
        BattleScope.Own(new SceneObject("Pooled")).Active = false;
        var frames = 0;
        BattleScope.Own(FrameLoop.Every(FramePhase.Frame).Subscribe(_ => frames++));
        var systems = WatchSystems(game);

        game.Battle.Pub_GameExit();
        // The second exit must change nothing.
        game.Battle.Pub_GameExit();
        game.Frames(2);

        Assert.Equal(before, Scenes.Roots);
        Assert.All(game.Contexts.allContexts, context => Assert.Equal(0, context.Count));
        Assert.Equal((0, null, false, true), (frames, MainGame.Game, Cursor.IsLocked, Cursor.IsVisible));
        GC.Collect();
        // A collected system leaves a null target, which OfType drops, so whatever remains is
        // still referenced somewhere.
        Assert.Empty(systems.Select(system => system.Target).OfType<object>());
    }

    [Theory]
    [InlineData("exit")]
    [InlineData("destroy")]
    [InlineData("neither")]
    public void A_second_battle_starts_as_the_first_did(string ending)
    {
        using var game = new BattleFixture(begin: false);
        game.Begin();
        game.Frames(3);
        var first = Describe(game);
        Play(game);

        if (ending == "exit")
        {
            game.Battle.Pub_GameExit();
            // A request made after the exit must not turn up in the next battle.
            MainGame.Pub_Static_CreateSpawnRequestZombie(Vector3.Zero, Vector3.UnitZ);
        }
        else if (ending == "destroy")
        {
            game.Battle.Owner.DestroyNow();
        }

        game.Begin();
        game.Frames(3);
        Assert.Equal(first, Describe(game));
        // Numbering has to restart as well: the first zombie is 0 again.
        Assert.Equal(0, game.SpawnZombie(Vector3.Zero).zombieData.Id);
    }

    private static void Play(BattleFixture game)
    {
        game.SpawnNpc(new Vector3(-8, 0, -8));
        game.SpawnZombie(new Vector3(0, 0, 8));
        MainGame.Pub_Static_CreateSpawnRequestCharacter(Vector3.Zero, Vector3.UnitZ);
        game.Hold(MouseButton.Primary);
        game.Seconds(3);
        game.Release(MouseButton.Primary);
        // Leaves the look turned, so that a command carried over would show in Describe.
        game.MoveMouse(50, 50);
    }

    private static string[] Describe(BattleFixture game) =>
    [
        $"{game.Time.Tick} {game.Command}",
        .. game.Contexts.game.All.Select(entity => entity.ToString()),
        .. Scenes.Roots.Select(root => root.Name),
    ];

    // Not inlined, so that no local of the test keeps a system alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference[] WatchSystems(BattleFixture game) =>
        [.. game.Battle.Systems!.Systems.Select(system => new WeakReference(system))];
}
