using System.Text;
using System.Xml;

namespace ZarnShooter.UI;

/// <summary>
/// Reads the articles of an RSS 2.0 feed, which is outside input. It streams, so no nesting can exhaust the stack, and
/// it resolves no DTD or entity. Malformed text throws an <see cref="XmlException"/> when it is reached.
/// </summary>
internal sealed class FeedReader(string xml) : IDisposable
{
    /// <summary>Of the texts that the list shows, which are set again for each of an article's categories.</summary>
    public const int MaxCaptionLength = 500;

    private readonly XmlReader reader = XmlReader.Create(
        new StringReader(xml),
        new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null, IgnoreWhitespace = true });

    public bool FindChannel() => reader.ReadToFollowing("channel");

    /// <summary>The items of the channel that was found, each with the names of its categories.</summary>
    public IEnumerable<(FAQItem Item, List<string> Categories)> Items() =>
        ChildElements().Where(name => name == "item").Select(_ => ReadItem());

    public void Dispose() => reader.Dispose();

    private (FAQItem, List<string>) ReadItem()
    {
        var item = new FAQItem();
        List<string> categories = [];
        foreach (var name in ChildElements())
        {
            switch (name)
            {
                case "title": item.Title = ReadCaption(); break;
                case "link": item.Link = ReadText(); break;
                case "guid": item.GUID = ReadText(); break;
                case "description": item.Description = ReadCaption(); break;
                case "content:encoded": item.Content_Encoded = ReadText(); break;
                case "category": categories.Add(ReadCaption()); break;
            }
        }

        return (item, categories);
    }

    /// <summary>Stops on each child of the current element, and gives its qualified name.</summary>
    private IEnumerable<string> ChildElements() => Descendants()
        .Where(depth => depth == 1 && reader.NodeType == XmlNodeType.Element)
        .Select(_ => reader.Name);

    /// <summary>Stops on each node inside the current element, and gives how deep in it that lies.</summary>
    private IEnumerable<int> Descendants()
    {
        var (depth, isEmpty) = (reader.Depth, reader.IsEmptyElement);
        while (!isEmpty && reader.Read() && reader.Depth > depth)
        {
            yield return reader.Depth - depth;
        }
    }

    private string ReadText()
    {
        var text = new StringBuilder();
        foreach (var _ in Descendants())
        {
            if (reader.NodeType is XmlNodeType.Text or XmlNodeType.CDATA or XmlNodeType.SignificantWhitespace)
            {
                text.Append(reader.Value);
            }
        }

        return text.ToString();
    }

    private string ReadCaption()
    {
        var text = ReadText();
        return text[..Math.Min(text.Length, MaxCaptionLength)];
    }
}
