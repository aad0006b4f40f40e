using Nexo;
using Nexo.UI;
using ZarnLibs.Html;
using ZarnLibs.Html.Nexo3D;

namespace ZarnShooter.UI;

/// <summary>Shows the article that the news list left in the session, as rich text.</summary>
public sealed class FAQInfoView : View
{
    public const string TemplatePath = "ZarnlibView/FAQ/FAQInfo";

    /// <summary>Every word becomes an object, so a longer text is cut off.</summary>
    internal const int MaxArticleLength = 128 << 10;

    /// <summary>Shown while pictures are on their way.</summary>
    [Saved] public SceneObject? loadingBar;

    [Saved] public RectTransform? htmlOutput;

    /// <summary>The scroll view's content, whose width the text is laid out for.</summary>
    [Saved] public RectTransform? htmlContentScroll;

    [Saved] public Nexo.Color defaultFontColor = Nexo.Color.FromBytes(200, 200, 200, 255);
    [Saved] public Nexo.Color defaultLinkColor = Nexo.Color.FromBytes(255, 255, 0, 255);
    [Saved] public int defaultFontSize = 32;
    [Saved] public int defaultParagraphPadding = 20;

    private FAQItem? article;
    private HtCompiler? compiler;
    private HtmlDevice? device;
    private int htmlWidth;
    private int htmlHeight;

    public FAQInfoView() => Controller = new FAQInfoController();

    public override void InitUI()
    {
        base.InitUI();

        // Only now that the view has made its labels localizable, or the article's words would be taken for keys.
        if (article is not null)
        {
            ShowHtml(article.Content_Encoded);
        }
    }

    public override bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        if (eventType != UIEventType.ButtonClicked || eventName != "FAQClose")
        {
            return base.OnEvent(sender, eventType, eventName, eventParams);
        }

        GoBackHistory();
        return true;
    }

    public override void OnDispose()
    {
        compiler?.Dispose();
        compiler = null;
        if (HtEngine.HostComponent == this)
        {
            HtEngine.HostComponent = null;
        }

        base.OnDispose();
    }

    public void ShowHtml(string html)
    {
        if (htmlContentScroll is null || compiler is null)
        {
            return;
        }

        if (html.Length > MaxArticleLength)
        {
            DebugLog.Warning($"The article is cut off: it is longer than {MaxArticleLength} characters.");
            html = html[..MaxArticleLength];
        }

        Canvas.LayOutAll();
        compiler.Compile(html.Replace(@"\n", "").Replace("\\\"", "\""), (int)htmlContentScroll.Area.Width);
        BuildHtmlUI();
    }

    public void BuildHtmlUI()
    {
        if (compiler is null || htmlOutput is null)
        {
            return;
        }

        ClearAllHtmlUI();
        compiler.BuildUI();
        (htmlWidth, htmlHeight) = (compiler.CompiledWidth, compiler.CompiledHeight);
        htmlOutput.Resize(new Vector2(htmlWidth, htmlHeight));
        UpdateContentSizeFilter();
    }

    public void ClearAllHtmlUI()
    {
        while (htmlOutput is not null && htmlOutput.Transform.Children is [.., var last])
        {
            last.Owner.DestroyNow();
        }
    }

    /// <summary>Has the scrolling area take the size of the text.</summary>
    public void UpdateContentSizeFilter()
    {
        if (htmlContentScroll?.Owner.Get<SizeFitter>() is { } fitter)
        {
            fitter.Enabled = false;
            fitter.Enabled = true;
        }
    }

    // The list is still there at this step. It takes the article out of the session when it is disposed.
    protected override void OnCreate()
    {
        article = Session.GetInstance().GetSession(FAQView.ItemSession) as FAQItem;
        if (article is null)
        {
            return;
        }

        article.BindAll(DataBindContext);
        device = new HtmlDevice();
        device.SetOutputUI(htmlOutput);
        HtEngine.RegisterLogger(new HtmlLogger());
        HtEngine.RegisterDevice(device);
        HtEngine.HostComponent = this;
        HtEngine.DefaultColor = defaultFontColor.ToHtColor();
        HtEngine.DefaultLinkColor = defaultLinkColor.ToHtColor();
        HtEngine.DefaultFontSize = defaultFontSize;
        HtEngine.DefaultParagraphPadding = defaultParagraphPadding;
        compiler = HtEngine.GetCompiler();
    }

    protected override void OnStart() => StartView();

    protected override void OnFrame()
    {
        UpdateView();
        if (compiler is null)
        {
            return;
        }

        loadingBar?.Active = HtEngine.DownloadItem > 0;
        if (HtEngine.NeedRebuildUI && htmlContentScroll is not null)
        {
            BuildHtmlUI();
        }
    }
}

/// <summary>The article screen has no logic apart from its view.</summary>
public sealed class FAQInfoController : Controller;
