/*
 * Keeps the shop's state: a weapon model with drawn statistics and a fixed price, and an index
 * into the preview templates. InitUI fills the model from the weapon name in the session and then
 * asks for the first preview. The arrows only move the index and ask again, so paging leaves the
 * offer as it was. The preview itself is reached through posted user events, which WeaponLoader
 * answers.
 */
using Nexo;
using ZarnShooter.UI;

namespace ZarnShooter.App;

/// <summary>Offers the chosen weapon, with placeholder figures, and pages through the preview's models.</summary>
internal sealed class ShopController : Controller, IEventSender
{
    private const float LowestStat = 0.3f;
    private const string Currency = "Cash";
    private const int PlaceholderPrice = 10000;

    private readonly string[] weaponTemplates = ["M14EBR/M14EBR", "SW460/SW460"];
    private int gunID;

    public ShopWeaponModel WeaponModel { get; } = new();

    /// <summary>The model in the preview, which need not be the weapon on offer.</summary>
    public string PreviewName => Path.GetFileName(weaponTemplates[gunID]);

    public override void InitUI()
    {
        // A session value that is missing or is not a string becomes an empty name.
        SetWeapon(UISystem.GetSession().GetSession("Weapon") as string ?? "");
        Show3DGun();
        base.InitUI();
    }

    public void SetWeapon(string weaponName)
    {
        WeaponModel.WeaponName = weaponName;
        WeaponModel.Des = "";
        // Every call draws anew, so setting the same weapon twice gives different figures.
        WeaponModel.Dmg = DrawStat();
        WeaponModel.Acc = DrawStat();
        WeaponModel.Rate = DrawStat();
        WeaponModel.Reload = DrawStat();
        WeaponModel.Critical = DrawStat();
        WeaponModel.PriceType = Currency;
        WeaponModel.PriceImage = ImageLists.Find(ImageLists.Item, Currency);
        WeaponModel.Price = PlaceholderPrice;
    }

    public void Show3DGun() => Post(WeaponLoader.ShowEvent, [weaponTemplates[gunID]]);

    public void OnLeft() => Page(1);

    public void OnRight() => Page(-1);

    /// <summary>Weapons are not for sale, so the template shows its button disabled.</summary>
    public void OnBuy() { }

    /// <summary>
    /// The model belongs to the scene's loader and not to this screen, so it has to be told to
    /// remove it.
    /// </summary>
    public override void Dispose() => Post(WeaponLoader.DestroyEvent, null);

    private static float DrawStat() => GameRandom.Between(LowestStat, 1);

    private void Page(int step)
    {
        // Adding the length keeps the sum from going negative: from index 0, a step of -1 gives (0
        // - 1 + 2) % 2 = 1.
        gunID = (gunID + step + weaponTemplates.Length) % weaponTemplates.Length;
        Show3DGun();
    }

    private void Post(string eventName, string[]? eventParams) =>
        UISystem.GetEventManager().PostEvent(this, UIEventType.UserEvent, eventName, eventParams);
}
