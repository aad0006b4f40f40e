namespace ZarnShooter.UI;

/// <summary>A button that also runs the script of its view that bears its object's name.</summary>
public sealed class ActionButton : Button
{
    public override void OnClick()
    {
        if (GetParentView() is { } view)
        {
            base.OnClick();
            view.Action(Name);
        }
    }
}

/// <summary>A button that also changes to the view that the flow data gives for its object's name.</summary>
public sealed class ChangeViewButton : Button
{
    public override void OnClick()
    {
        if (GetParentView() is not { } view)
        {
            return;
        }

        base.OnClick();
        if (Views?.GetFlowData(view.GetViewName(), Name) is { Length: > 0 } target)
        {
            Views.ChangeView(target, view.GetLayerType());
        }
    }
}
