/*
 * Shows the news feed as rows grouped by category, driven by faqState. InitUI goes straight to
 * building if a feed is kept from before, and otherwise SendRequestFAQ starts RequestData, which
 * ends in FAQState.InitUI or, through Fail, in Error. OnFrame sees FAQState.InitUI and calls
 * BuildList once, which moves the state on to Done. Opening an article leaves the article and the
 * scroll position in the session, where the article screen and the next list find them.
 */
using Nexo;
using Nexo.UI;
using ZarnLibs;

namespace ZarnShooter.UI;

/// <summary>How far the news list has come.</summary>
public enum FAQState
{
    SendRequest,
    Error,

    /// <summary>The feed is there, and its rows are built in the next frame.</summary>
    InitUI,

    Done,
}

/// <summary>Downloads the news feed of <see cref="FAQController.Params"/>, and lists its articles.</summary>
public sealed class FAQView : View
{
    public const string TemplatePath = "ZarnlibView/FAQ/FAQ";

    /// <summary>The session's name for the article that is being opened.</summary>
    internal const string ItemSession = "FAQItem";

    /// <summary>
    /// OpenArticle writes it and BuildList reads it. Only the close button clears it, not
    /// OnDispose, so the position outlives this view while an article is open.
    /// </summary>
    private const string ScrollSession = "FAQScroll";
    /// <summary>
    /// 4,194,304 bytes.
    /// </summary>
    private const int MaxFeedBytes = 4 << 20;

    // Keeps the loading panel from flashing by, and shows that a retry which fails at once was made at all.
    private const float LingerSeconds = 0.3f;

    [Saved] public ColumnLayout? categoryLayout;
    [Saved] public CategoryItem? categoryItemTemplate;
    [Saved] public ScrollView? scrollView;
    [Saved] public SceneObject? loadingView;
    [Saved] public SceneObject? errorView;

    private readonly List<SceneObject> rows = [];
    private StepRoutine? download;
    /// <summary>
    /// Holds the setting until InitUI copies the values from Params, which may have been filled in
    /// before the screen was pushed.
    /// </summary>
    private string contactUS = GameSettings.Current.SupportAddress;
    private string contactUSSubject = "";
    private string contactUSBody = "";

    public FAQView() => Controller = FAQController;

    public FAQController FAQController { get; } = new();

    public FAQState faqState { get; private set; }

    private static Session Session => Session.GetInstance();

    public override void InitUI()
    {
        var given = FAQController.Params;
        (contactUS, contactUSSubject, contactUSBody) = (given.ContactSupport, given.ContactSubject, given.ContactBody);
        // Articles without a category fill FAQItems but give no rows, so a kept feed of that kind
        // is requested again.
        if (FAQController.FAQCategories.Count > 0 && FAQController.FAQItems.Count > 0)
        {
            faqState = FAQState.InitUI;
        }
        else
        {
            SendRequestFAQ();
        }

        base.InitUI();
    }

    public void SendRequestFAQ()
    {
        // A retry must end the earlier routine, or both could finish and set the state in turn.
        download?.Stop();
        if (FAQController.Params.FAQURL is not { Length: > 0 } url)
        {
            Fail("The news feed has no address.");
            return;
        }

        Enter(FAQState.SendRequest);
        download = Run(RequestData(url));
    }

    public override bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        // Other event types become null and match no case, but still reach the base call below.
        switch (eventType == UIEventType.ButtonClicked ? eventName : null)
        {
            case "FAQClose":
                Session.ClearSession(ScrollSession);
                Manager.PopView(GetLayerType());
                break;
            case "FAQRetry":
                SendRequestFAQ();
                break;
            case "FAQContactUs":
                // Escaping keeps a space, line break or & in the texts from breaking up the link:
                // "UserID: -1" becomes "UserID%3A%20-1".
                var (subject, body) = (Uri.EscapeDataString(contactUSSubject), Uri.EscapeDataString(contactUSBody));
                Links.Open($"mailto:{contactUS}?subject={subject}&body={body}");
                break;
            case "FAQReadMore" when (sender as IViewPresenter)?.GetTagObjects() is [var line, ..]:
                OpenArticle(line.GetObject().Require<ReadMoreItem>());
                break;
        }

        return base.OnEvent(sender, eventType, eventName, eventParams);
    }

    public override void OnDispose()
    {
        // The article screen has taken its item by now, as it reads the session in its OnCreate.
        Session.ClearSession(ItemSession);
        base.OnDispose();
    }

    protected override void OnStart() => StartView();

    protected override void OnFrame()
    {
        UpdateView();
        if (faqState == FAQState.InitUI)
        {
            BuildList();
        }
    }

    private IEnumerable<Wait> RequestData(string url)
    {
        using var request = new WebRequest(HttpMethod.Get, url) { MaxReplyBytes = MaxFeedBytes };
        yield return request.Send();
        yield return Wait.Seconds(LingerSeconds);
        if (request.Error is null && request.Text is { Length: > 0 } xml)
        {
            FAQController.ParseXMLData(xml);
            // Set directly and not through Enter, which would hide all three panels; the loading
            // panel stays up until BuildList runs. A malformed feed also gets here, since
            // ParseXMLData catches the XmlException and keeps what came before the fault.
            faqState = FAQState.InitUI;
        }
        else
        {
            Fail(request.Error ?? "The news feed is empty.");
        }
    }

    private void Fail(string reason)
    {
        DebugLog.Info(reason);
        Enter(FAQState.Error);
    }

    private void Enter(FAQState state)
    {
        faqState = state;
        loadingView?.Active = state == FAQState.SendRequest;
        errorView?.Active = state == FAQState.Error;
        scrollView?.Owner.Active = state == FAQState.Done;
    }

    private void BuildList()
    {
        // Comes first because it takes the state off InitUI, so the next frame does not build
        // again, and because it activates the scroll view before its rows are laid out.
        Enter(FAQState.Done);
        rows.ForEach(static row => row.DestroyNow());
        rows.Clear();
        DataBindContext["FAQEmpty"] = FAQController.FAQCategories.Count == 0;
        if (categoryItemTemplate is not null && categoryLayout is not null)
        {
            foreach (var category in FAQController.FAQCategories)
            {
                // Each copy lands in the pattern's place; spreading them out is left to the column
                // layout, after BindData has set their heights.
                var row = categoryItemTemplate.Owner.CopyRow(categoryLayout.Transform).Owner;
                rows.Add(row);
                row.Require<CategoryItem>().BindData(category);
            }
        }

        if (scrollView is not null && Session.GetSession(ScrollSession) is float progress)
        {
            // The new rows need their sizes before a scroll position can be applied to them, and
            // the second pass lays the list out at that position.
            Canvas.LayOutAll();
            scrollView.Progress = new Vector2(0, progress);
            Canvas.LayOutAll();
        }
    }

    private void OpenArticle(ReadMoreItem line)
    {
        if (scrollView is not null)
        {
            Session.SetSession(ScrollSession, scrollView.Progress.Y);
        }

        // Has to precede ChangeView, because the article screen looks for the item while it is
        // being created.
        Session.SetSession(ItemSession, line.data);
        Manager.ChangeView(FAQInfoView.TemplatePath, GetLayerType());
    }
}
