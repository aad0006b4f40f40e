using Nexo;
using Nexo.UI;
using ZarnLibs;

namespace ZarnShooter.App;

/// <summary>The button that names an exhibit and what it is playing.</summary>
internal sealed class ExhibitCard : Component
{
    [Saved] public Exhibit Exhibit { get; set; } = null!;

    [Saved] public Label Title { get; set; } = null!;

    [Saved] public Label Action { get; set; } = null!;

    /// <summary>Shown while the camera is on the exhibit.</summary>
    [Saved] public SceneObject Highlight { get; set; } = null!;

    protected override void OnStart() => Title.Text = LOC.GetText(Exhibit.Title);

    protected override void OnLateFrame() => Action.Text = Exhibit.ActionName;
}
