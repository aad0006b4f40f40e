/*
 * Tests the rules by which a battle is won or lost, by calling the battle's state directly instead
 * of playing. Each test moves the state through a series of events and asks the check methods in
 * between, so the order of the calls is part of what is tested.
 */
namespace ZarnShooter.Tests;

public sealed class GameStateTests : IDisposable
{
    private readonly BattleFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_battle_is_won_when_the_last_wave_has_arrived_and_is_dead()
    {
        var state = game.State;
        state.InitBattle(60, 1);
        Assert.False(state.CheckWinConditionAllZombieKilled());

        state.StartWave();
        state.StartWave();
        // While a wave is still spawning there is no win, even with no zombie alive.
        state.SetSpawningWave(true);
        Assert.False(state.CheckWinConditionAllZombieKilled());

        state.AddZombie(4);
        state.SetSpawningWave(false);
        // No zombie 5 was added, so its death must not count for zombie 4.
        state.ZombieDead(5);
        Assert.False(state.CheckWinConditionAllZombieKilled() || state.CheckEndWave());

        state.ZombieDead(4);
        // Reporting the same death twice must list it once.
        state.ZombieDead(4);
        Assert.True(state.CheckWinConditionAllZombieKilled());
        Assert.Equal([4], state.ListIdZombieDead);
        Assert.Equal(
            ["SetSpawningWave True", "SetSpawningWave False", "ZombieDead 4", "CheckWinConditionAllZombieKilled"],
            game.Log.Lines.TakeLast(4));
    }

    [Fact]
    public void Only_a_living_survivor_can_be_shot_or_die_and_a_dead_one_spoils_the_rescue()
    {
        var state = game.State;
        state.AddNpc(0);
        // Once saved, survivor 0 can no longer be shot or die.
        state.NpcSaved(0);
        state.NpcBeShot(0);
        state.NpcDead(0);
        Assert.True(state.CheckWinConditionAllNpcSaved());
        Assert.False(state.CheckLoseConditionNpcBeShot() || state.CheckLoseConditionNpcDead());

        state.AddNpc(1);
        state.NpcBeShot(1);
        state.NpcBeShot(1);
        state.NpcDead(1);
        state.ZombieEscape(9);
        Assert.Equal([1], state.ListIdNpcBeShot);
        Assert.False(state.CheckWinConditionAllNpcSaved());
        Assert.True(state.CheckLoseConditionNpcDead() && state.CheckLoseConditionZombieEscape());

        state.InitBattle(1, 0);
        Assert.False(state.CheckLoseConditionNpcBeShot() || state.CheckLoseConditionZombieEscape());
        // With no survivors at all, the rescue counts as complete.
        Assert.True(state.CheckWinConditionAllNpcSaved());
    }

    [Fact]
    public void Time_runs_out_only_while_the_battle_is_played()
    {
        game.State.InitBattle(2, 1);
        // 1.9 seconds played plus 5 paused stay under the limit of 2; another 0.2 makes 2.1 and
        // passes it.
        game.Seconds(1.9);
        game.Battle.Pub_GamePause(true);
        game.Seconds(5);
        game.Battle.Pub_GamePause(false);
        Assert.False(game.State.CheckLoseConditionTimeUp());

        game.Seconds(0.2);
        Assert.True(game.State.CheckLoseConditionTimeUp());
    }
}
