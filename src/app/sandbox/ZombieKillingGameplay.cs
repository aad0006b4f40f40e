/*
 * Compares the zombies left and the player's health in each frame, and posts WinBattle or
 * LoseBattle as a user event when one side is finished.
 */
using Nexo;
using ZarnShooter.UI;

namespace ZarnShooter.App;

/// <summary>Announces once that a map is won or lost. Nothing stops because of it.</summary>
internal sealed class ZombieKillingGameplay : Component
{
    [Saved] public ZombieCounter zombieCounter { get; set; } = null!;

    [Saved] public FirstPersonShooter player { get; set; } = null!;

    protected override void OnStart()
    {
        zombieCounter ??= FirstInScene<ZombieCounter>();
        player ??= FirstInScene<FirstPersonShooter>();
    }

    protected override void OnFrame()
    {
        // Winning is tested first, so if the last zombie and the player die in the same frame, the
        // map is won.
        if (zombieCounter.RemainingZombies() == 0)
        {
            End("WinBattle");
        }
        else if (!player.IsAlive())
        {
            End("LoseBattle");
        }
    }

    private T FirstInScene<T>()
        where T : class =>
        Scenes.FindComponent<T>() ?? throw new InvalidOperationException($"{this} needs a {typeof(T).Name}.");

    private void End(string outcome)
    {
        // Switching itself off ends the frame checks, which would otherwise post the outcome
        // again.
        Enabled = false;
        EventManager.GetInstance().PostEvent(null, UIEventType.UserEvent, outcome);
    }
}
