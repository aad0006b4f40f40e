namespace ZarnShooter.UI;

/// <summary>Waits until the game says that it is done.</summary>
public sealed class DoNothingTutorial(TutorialManager manager, TutorialData node) : Tutorial(manager, node)
{
    public void Done() => isDone = true;
}
