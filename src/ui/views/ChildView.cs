namespace ZarnShooter.UI;

/// <summary>A panel inside a screen. It sets itself up when it starts, and cannot navigate.</summary>
public class ChildView : View
{
    public override void StartView()
    {
        Controller?.InitUI();
        InitUI();
        base.StartView();
    }

    public override bool GoBack() => false;

    public override bool GoBackHistory() => false;

    public override bool GoBackground() => false;

    public override bool GoNext() => false;

    public override bool GoTop() => false;
}
