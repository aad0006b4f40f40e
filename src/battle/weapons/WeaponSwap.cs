using Nexo;

namespace ZarnShooter;

/// <summary>
/// The intent to put away the weapon that is held now. The rifle and the animation graphs each make one from the same
/// press; whichever finishes first swaps, and the others find their weapon gone.
/// </summary>
internal readonly struct WeaponSwap(Contexts contexts)
{
    private const int WeaponCount = 2;

    private static readonly GameStatic<bool> isPressSpent = new();

    private readonly IItemPresentationMonoData? leaving = Held(contexts)?.itemPresentation.ItemNexoData;

    /// <summary>Whether a tick's command asks for a swap. After one, the button has to be let go first.</summary>
    public static bool IsAsked(in InputCommand command)
    {
        isPressSpent.Value &= command.ChangeItem;
        return command.ChangeItem && !isPressSpent.Value;
    }

    /// <summary>Retires the weapon with its graph and its flash, and asks for the next.</summary>
    public void Pri_ChangeItem()
    {
        if (Held(contexts) is not { } item || item.itemPresentation.ItemNexoData != leaving)
        {
            return;
        }

        isPressSpent.Value = true;
        var (owner, id) = (item.itemPresentation.OwnerGO, item.itemPresentation.ItemID);
        if (item.hasAnimGraph)
        {
            item.animGraph.AnimGraphHandlerInstance.Pub_Destroy();
        }

        contexts.game.Group(GameMatcher.GunFlash).Single?.Destroy();
        leaving.ItemTransform.Owner.Destroy();
        item.Destroy();
        MainGame.Pub_Static_CreateSpawnRequestItem(owner, id + 1 < WeaponCount ? id + 1 : 0);
    }

    private static ItemEntity? Held(Contexts contexts) => contexts.item.Group(ItemMatcher.ItemPresentation).Single;
}
