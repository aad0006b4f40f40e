/*
 * Writes the title, the back button's state and both amounts into the data bind context. Screens
 * set the first two through BaseView, while amounts and language changes arrive by subscriptions
 * that InitUI opens and OnDispose ends.
 */
using System.Globalization;
using System.Reactive.Disposables;
using ZarnLibs;
using ZarnShooter.UI;

namespace ZarnShooter.App;

/// <summary>The bar above the screens: a title, the back button and the two currencies.</summary>
internal sealed class TopView : BaseView
{
    private readonly CompositeDisposable disposables = [];
    private string titleKey = "";

    public TopView() => Controller = new TopController();

    public void ShowTitle(string key)
    {
        // The key is kept beside the translated text, so that a change of language can look the
        // same title up again.
        titleKey = key;
        DataBindContext["StateName"] = LOC.GetText(key);
    }

    public void ShowBackButton(bool visible) => DataBindContext["BackVisible"] = visible;

    public override void InitUI()
    {
        SetBackButtonVisible(false);
        base.InitUI();
        ShowAmount("GOLD", UserData.PayMoney);
        ShowAmount("CASH", UserData.GameMoney);
        disposables.Add(LocalizationSystem.Instance.Subscribe(_ => ShowTitle(titleKey)));
    }

    public override void OnDispose()
    {
        base.OnDispose();
        disposables.Dispose();
    }

    private void ShowAmount(string key, IObservable<long> currency) =>
        disposables.Add(
            currency.Subscribe(amount => DataBindContext[key] = amount.ToString(CultureInfo.InvariantCulture)));
}

internal sealed class TopController : Controller;
