using ZarnLibs;
using ZarnShooter.UI;

namespace ZarnShooter.App;

/// <summary>What the scripts need to run tutorial flow 0 once, and to drop it when its battle is over.</summary>
internal static class FirstTutorial
{
    private const int Flow = 0;

    /// <summary>The step that the flow saves when the player has found the way into a battle.</summary>
    private const string SavedStep = "FirstBattle";

    [GraphFunction(nameof(IsDone))]
    public static void IsDone() => BaseGraphFunction.SetResult(UserData.Tutorial.Value?.Contains(SavedStep) == true);

    [GraphFunction(nameof(End))]
    public static void End() => MultiFlowTutorial.Instance?.GetTutorialFlow(Flow).SkipTutorial();
}
