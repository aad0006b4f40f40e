using System.Globalization;
using System.Xml;
using Nexo;

namespace ZarnShooter.UI;

/// <summary>Keeps the feed that was last read until the game quits, so that the list reopens at once.</summary>
public sealed class FAQController : Controller
{
    /// <summary>An article takes a line in each of its categories. A feed with more is cut off.</summary>
    internal const int MaxLines = 500;

    private static readonly GameStatic<FAQParamsInfo> parameters = new(() => new FAQParamsInfo());
    private static readonly GameStatic<List<FAQCategory>> categories = new(() => []);
    private static readonly GameStatic<List<FAQItem>> items = new(() => []);

    /// <summary>Fill it before pushing the list.</summary>
    public static FAQParamsInfo Params => parameters.Value;

    /// <summary>Sorted by name.</summary>
    public static List<FAQCategory> FAQCategories => categories.Value;

    public static List<FAQItem> FAQItems => items.Value;

    /// <summary>A channel replaces the kept feed. Of a malformed one, the articles before the fault stay.</summary>
    public static void ParseXMLData(string xml)
    {
        try
        {
            using var feed = new FeedReader(xml);
            if (feed.FindChannel())
            {
                Keep(feed);
            }
        }
        catch (XmlException error)
        {
            DebugLog.Info($"The news feed is malformed: {error.Message}");
        }

        FAQCategories.Sort(static (a, b) => CultureInfo.CurrentCulture.CompareInfo.Compare(a.Name, b.Name));
    }

    /// <summary>Appends one if there is none of exactly that name.</summary>
    public static FAQCategory GetCategory(string name)
    {
        var category = FAQCategories.Find(known => known.Name == name);
        if (category is null)
        {
            category = new FAQCategory { Name = name };
            FAQCategories.Add(category);
        }

        return category;
    }

    private static void Keep(FeedReader feed)
    {
        FAQCategories.Clear();
        FAQItems.Clear();
        var lines = 0;
        foreach (var (item, names) in feed.Items())
        {
            lines += names.Count;
            if (lines > MaxLines)
            {
                DebugLog.Warning($"The news feed is cut off: it lists more than {MaxLines} articles.");
                return;
            }

            names.ForEach(name => GetCategory(name).Items.Add(item));
            FAQItems.Add(item);
        }
    }
}
