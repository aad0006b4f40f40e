using Nexo;
using Nexo.UI;

namespace ZarnShooter.UI;

/// <summary>Makes rows from the inactive objects that a screen's template keeps as patterns.</summary>
internal static class TemplateRows
{
    /// <summary>An active copy in the pattern's place, or that far below it.</summary>
    public static RectTransform CopyRow(this SceneObject pattern, Transform parent, float down = 0)
    {
        var row = pattern.Clone(parent, RowBindable.AttachBindToText);
        row.Active = true;
        row.Transform.LocalPosition = pattern.Transform.LocalPosition - (Vector3.UnitY * down);
        return RectTransform.Of(row);
    }

    /// <summary>Publishes the model into a binding context of the row's own.</summary>
    public static RectTransform BindRow(this RectTransform row, Model model)
    {
        var context = new DataBindContext(row.Owner);
        context.BindTextLocalize();
        model.BindAll(context);
        return row;
    }
}
