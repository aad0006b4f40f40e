using ZarnLibs;

namespace ZarnShooter.UI;

/// <summary>Where the news comes from and where a mail for help goes. It starts from the game's settings.</summary>
public sealed class FAQParamsInfo
{
    public FAQParamsInfo() => Reset();

    public string FAQURL { get; set; } = "";

    public string ContactSupport { get; set; } = "";

    public string ContactSubject { get; set; } = "";

    public string ContactBody { get; set; } = "";

    /// <summary>Fills it from the settings as they are now.</summary>
    public void Reset()
    {
        var settings = GameSettings.Current;
        FAQURL = $"https://{settings.FeedHost}/home/?feed=rss2";
        ContactSupport = settings.SupportAddress;
        ContactSubject = settings.SupportSubject;
        ContactBody = "UserID: -1; UserName: NoName\n";
    }
}

/// <summary>The articles of one category, in the feed's order.</summary>
public sealed class FAQCategory : Model
{
    public string Name { get; set; } = "";

    public List<FAQItem> Items { get; } = [];
}

/// <summary>One article. What the feed leaves out is empty.</summary>
public sealed class FAQItem : Model
{
    public string Title { get; set; } = "";

    public string Link { get; set; } = "";

    public string GUID { get; set; } = "";

    public string Description { get; set; } = "";

    /// <summary>The whole text, as rich-text markup.</summary>
    public string Content_Encoded { get; set; } = "";
}
