using Nexo;

namespace ZarnShooter.UI;

/// <summary>A tutorial: nodes, each of which names the next.</summary>
public sealed class TutorialFlowData : DataAsset, IChecksItself
{
    [Saved] private readonly List<TutorialData> tutorial = [];
    [Saved] private string startTutorial = "";

    public TutorialData AddTutorial(string id, string type, string name)
    {
        tutorial.Add(new TutorialData { ID = id, Type = type, Name = name });
        return tutorial[^1];
    }

    public void SetStartTutorial(string id) => startTutorial = id;

    public string GetStartTutorial() => startTutorial;

    public TutorialData? GetTutorialData(string id) => tutorial.Find(node => node.ID == id);

    public int GetNumTutorialSteps() => tutorial.Count;

    public IReadOnlyList<TutorialData> GetAll() => tutorial;

    public void Clear()
    {
        tutorial.Clear();
        startTutorial = "";
    }

    // In play a broken link just ends the tutorial, so it is caught here or never. Scripts check themselves.
    public void Check(ContentCheck check)
    {
        CheckLink(check, startTutorial, nameof(startTutorial));
        foreach (var (index, node) in tutorial.Index())
        {
            var place = $"{nameof(tutorial)}[{index}]";
            if (GetTutorialData(node.ID) != node)
            {
                check.Fail($"there is a step \"{node.ID}\" already", place);
            }

            CheckLink(check, node.NextTutorial, place);
            check.RequireText(node.GetValue("Message"), place);
            if (node.GetValue("View") is not "" and var view)
            {
                check.RequireView(view, place);
            }
        }
    }

    private void CheckLink(ContentCheck check, string id, string place)
    {
        if (id != "" && GetTutorialData(id) is null)
        {
            check.Fail($"there is no step \"{id}\"", place);
        }
    }
}
