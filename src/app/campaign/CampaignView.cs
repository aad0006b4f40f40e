/*
 * Shows the controller's card models and turns button events into actions on them. A click is
 * traced through the button's row to its model, which is then either chosen for the session or
 * handed to the controller to download. The view also lends the tutorial the first card's button,
 * and adds the entrance animation to what a caller waits for.
 */
using Nexo;
using ZarnShooter.UI;

namespace ZarnShooter.App;

/// <summary>The chapters side by side: one to enter, or to download first.</summary>
internal sealed class CampaignView : BaseView
{
    private readonly MultiAnimationWait animationWait = new();

    public CampaignView() => Controller = CampaignController;

    public CampaignController CampaignController { get; } = new();

    /// <summary>Brings the cards in. A tutorial waits for it before it points at one.</summary>
    [Saved] public AnimationControl? ShowCampaignAnimation { get; set; }

    public override void InitUI()
    {
        SetBackButtonVisible(true);
        base.InitUI();
        DataBindContext["ScrollViewCampaign"] = CampaignController.ListCampaign;
    }

    public override IAnimationWait? GetAnimationWait()
    {
        if (ShowCampaignAnimation is null)
        {
            return base.GetAnimationWait();
        }

        // The same wait object is handed out on each call, so the parts from the last call must go
        // first.
        animationWait.Clear();
        animationWait.Add(base.GetAnimationWait());
        animationWait.Add(ShowCampaignAnimation);
        return animationWait;
    }

    public override bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        var chapters = CampaignController.ListCampaign;
        switch (eventType, eventName)
        {
            case (UIEventType.ButtonClicked, "SelectCampaign"):
                // Null when the sender leads to no row; the click then does nothing but still
                // counts as handled.
                if (chapters.ModelOf(sender) is { } chosen)
                {
                    // Stored before the move, so that the next screen can already read the chosen
                    // chapter.
                    Chapters.Choose(chosen.Key);
                    GoNext();
                }

                return true;

            case (UIEventType.ButtonClicked, "DownloadCampaign"):
                if (chapters.ModelOf(sender) is { } wanted)
                {
                    CampaignController.OnDownloadCampaign(wanted);
                }

                return true;

            case (UIEventType.Tutorial, "Campaign") when sender is ClickCustomButtonTutorial step:
                // With no chapters, or a first card without a button in the scene, the step is
                // given nothing.
                if (chapters is [var first, ..] && ButtonOf(first) is { } button)
                {
                    step.SetPresenterButton(this, button);
                }

                break;
        }

        return base.OnEvent(sender, eventType, eventName, eventParams);
    }

    // A parked screen is destroyed without being disposed, and a download must not write into its cards afterwards.
    protected override void OnDestroy()
    {
        CampaignController.Dispose();
        base.OnDestroy();
    }

    private static ViewPresenter? ButtonOf(CampaignModel chapter) =>
        chapter.GetReferenceObject()?.GetObject().GetInTree<ViewPresenter>();
}
