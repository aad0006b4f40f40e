namespace ZarnShooter.UI;

public sealed partial class ViewLayer
{
    private const int MaxHistory = 20;
    private const string Push = "Push";
    private const string Pop = "Pop";
    private const string Change = "Change";

    // Oldest first, each as "action|path|second path".
    private readonly List<string> history = [];

    /// <param name="path">The view that was pushed, popped or replaced.</param>
    /// <param name="secondPath">For a change, the view that replaced it.</param>
    public void SaveHistory(string action, string? path, string? secondPath)
    {
        history.Add($"{action}|{path}|{secondPath}");
        if (history.Count > MaxHistory)
        {
            history.RemoveAt(0);
        }
    }

    /// <summary>Newest first: the template that each entry pushed, popped or changed to.</summary>
    public List<string> GetHistory()
    {
        var paths = history.ConvertAll(entry => entry.Split('|') switch
        {
            [Change, _, var to] => to,
            var fields => fields[1],
        });
        paths.Reverse();
        return paths;
    }

    public void RemoveLastHistory()
    {
        if (history.Count > 0)
        {
            history.RemoveAt(history.Count - 1);
        }
    }

    /// <summary>False, with the history as it was, if the newest entry cannot be undone.</summary>
    public bool GoBackHistory()
    {
        var isUndone = history.LastOrDefault()?.Split('|') switch
        {
            [Push, ..] => UndoPush(),
            [Pop, var path, _] => PushView(path) is not null,
            [Change, var from, _] => ChangeView(from) is not null,
            _ => false,
        };
        if (isUndone)
        {
            // The undoing has left an entry of its own.
            RemoveLastHistory();
            RemoveLastHistory();
        }

        return isUndone;
    }

    private bool UndoPush()
    {
        if (listViews.Count == 0)
        {
            return false;
        }

        PopView();
        GetCurrentView()?.OnActive();
        return true;
    }
}
