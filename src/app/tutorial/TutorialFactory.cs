using ZarnShooter.UI;

namespace ZarnShooter.App;

/// <summary>Adds the battle's timed hint to the library's kinds of step.</summary>
internal sealed class TutorialFactory : DefaultTutorialFactory
{
    public override ITutorial? CreateTutorial(TutorialManager manager, TutorialData node) => node switch
    {
        { Type: "CustomTutorialNode", Name: "InGameTutorial" } => new CustomInGameTutorial(manager, node),
        { Type: "CustomTutorialNode" } => null,
        _ => base.CreateTutorial(manager, node),
    };
}
