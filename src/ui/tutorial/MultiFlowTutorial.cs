using Nexo;

namespace ZarnShooter.UI;

/// <summary>The scene's tutorials. A flow's ID is its place in the list.</summary>
public sealed class MultiFlowTutorial : Component
{
    private static readonly GameStatic<MultiFlowTutorial?> instance = new();

    /// <summary>Null before the start step.</summary>
    public static MultiFlowTutorial? Instance => instance.Value;

    [Saved] public bool EnableTutorial { get; set; } = true;

    [Saved] public TutorialManager[] ListTutorialFlow { get; set; } = [];

    /// <summary>Starts a flow unless it is running, and says whether it now has a step.</summary>
    /// <param name="lastTutorialID">The last step that the player has finished; blank for none.</param>
    public bool StartTutorial(int flowID, string? lastTutorialID)
    {
        if (!EnableTutorial)
        {
            return false;
        }

        var flow = ListTutorialFlow[flowID];
        if (!flow.IsRunning)
        {
            if (!string.IsNullOrWhiteSpace(lastTutorialID))
            {
                flow.SetLastTutorialFinish(lastTutorialID);
            }

            flow.InitTutorial();
            flow.StartTutorial();
        }

        return flow.GetCurrentTutorial() is not null;
    }

    /// <summary>Gives each flow the factory on its own object. The view manager must have started.</summary>
    public void InitTutorialFactory()
    {
        foreach (var flow in ListTutorialFlow)
        {
            if (flow.Owner.Get<DefaultTutorialFactory>() is { } factory)
            {
                flow.SetTutorialFactory(factory);
                factory.Init();
            }
        }
    }

    public int GetNumTutorialFlow() => ListTutorialFlow.Length;

    public TutorialManager GetTutorialFlow(int id) => ListTutorialFlow[id];

    /// <summary>-1 for a flow that is not in the list.</summary>
    public int GetTutorialFlowID(TutorialManager manager) => Array.IndexOf(ListTutorialFlow, manager);

    protected override void OnStart()
    {
        instance.Value = this;
        EnableTutorial &= ListTutorialFlow is { Length: > 0 };
    }
}
