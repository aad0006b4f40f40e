/*
 * Walks the flow data's entries and reports names, targets and scripts that could not work.
 * CheckName and CheckKeys look at one entry at a time, and CheckKeys also collects the links from
 * entries to their top and background views. Only when all links are known can Run use Brings to
 * look for loops among them.
 */
using Nexo;

namespace ZarnShooter.UI;

/// <summary>Finds what in the flow data would lead nowhere in play, where such a mistake is silent.</summary>
internal sealed class FlowCheck(ViewFlowData flow, ContentCheck check)
{
    // The entries whose views are made whenever an entry's own is: its "top" and its "background".
    private readonly List<(ViewData From, ViewData To, string Member)> companions = [];

    public void Run()
    {
        if (flow.startView.Length > 0)
        {
            check.RequireView(flow.startView, nameof(flow.startView));
        }

        foreach (var (index, entry) in flow.views.Index())
        {
            // Tells the reader where the fault lies: the third entry is "views[2]", and its first
            // key "views[2].KeyData[0]".
            var member = $"{nameof(flow.views)}[{index}]";
            CheckName(entry, member);
            CheckKeys(entry, member);
        }

        foreach (var (from, _, member) in companions.Where(link => Brings(link.To, link.From, [])))
        {
            check.Fail($"this would show \"{from.Name}\" again, without end", member);
        }
    }

    private void CheckName(ViewData entry, string member)
    {
        // Lookup by name gives one entry, so of two entries with the same name the one it does not
        // give can never be reached.
        if (flow.GetView(entry.Name) != entry)
        {
            check.Fail($"the view \"{entry.Name}\" has an entry already", member);
        }

        // A nested view's entry gives the template that it lies in.
        var views = check.RequireView(entry.Path, member)?.Owner.GetAllInTree<View>(includeInactive: true);
        // If no view was found, the comparison is null == false, which is false, so a missing
        // template is not also reported as lacking the name.
        if (views?.Exists(view => ViewFlowData.Names.Equals(view.ViewName, entry.Name)) == false)
        {
            check.Fail($"\"{entry.Path}\" holds no view named \"{entry.Name}\"", member);
        }
    }

    private void CheckKeys(ViewData entry, string member)
    {
        foreach (var (index, pair) in entry.KeyData.Index())
        {
            var place = $"{member}.{nameof(entry.KeyData)}[{index}]";
            // A repeated key is reported without checking its target, which lookup would not
            // reach. An empty value is allowed, as navigation treats it as no target.
            if (entry.GetData(pair.Key) != pair)
            {
                check.Fail($"the key \"{pair.Key}\" has a target already", place);
            }
            else if (pair.Value.Length > 0
                && check.RequireView(pair.Value, place) is { } target
                && pair.Key is ViewData.Top or ViewData.Background
                && flow.GetView(target.ViewName) is { } companion)
            {
                companions.Add((entry, companion, place));
            }
        }

        foreach (var (index, script) in entry.KeyList.Index().Where(each => entry.GetList(each.Item.Key) != each.Item))
        {
            check.Fail($"the key \"{script.Key}\" has a script already", $"{member}.{nameof(entry.KeyList)}[{index}]");
        }
    }

    /// <summary>
    /// If A's top is B and B's background is A, the link from A to B asks whether B brings A: B is
    /// not A, but its own link leads there, so the answer is true. The set of seen entries ends the
    /// search in a loop that does not contain the wanted one.
    /// </summary>
    private bool Brings(ViewData from, ViewData wanted, HashSet<ViewData> seen) =>
        from == wanted
        || (seen.Add(from) && companions.Exists(link => link.From == from && Brings(link.To, wanted, seen)));
}
