using System.Collections;
using Nexo;

namespace ZarnShooter.UI;

/// <summary>Shows models as rows: children made from a template, each with a binding context of its own.</summary>
public abstract class RowBindable : Bindable<Transform>
{
    /// <summary>What the rows' keys start with; blank for each model's own key.</summary>
    [Saved] public string itemKey = "";

    [Saved] public Template? itemTemplate;

    /// <summary>Gives a binder to every text of a row that has none.</summary>
    public static void AttachBindToText(SceneObject row)
    {
        foreach (var node in row.GetAllInTree<Transform>(includeInactive: true))
        {
            BindText.Attach(node.Owner);
        }
    }

    public void ClearChildren()
    {
        foreach (var child in Transform.Children.ToArray())
        {
            // Hidden at once, or it would keep its place in the layout until the frame's end.
            child.Owner.Active = false;
            child.Owner.Destroy();
        }
    }

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        BindText.CheckTexts(itemTemplate?.Root, check, nameof(itemTemplate));
    }

    private protected void AddRow(Model model)
    {
        var template = itemTemplate ?? throw new InvalidOperationException($"{this} has no {nameof(itemTemplate)}.");
        var row = template.Spawn(Transform, AttachBindToText);
        row.Transform.LocalScale = Vector3.One;
        model.referenceObject = new ViewObject(row);
        model.dataBindContext = new DataBindContext(row);
        if (!string.IsNullOrWhiteSpace(itemKey))
        {
            model.key = itemKey;
        }

        // The view localizes only when it starts and when the language changes, and a row may come at any time.
        model.dataBindContext.BindTextLocalize();
        model.BindAll();
    }
}

/// <summary>Shows a list of models. The very same models again only refresh their rows.</summary>
public sealed class BindList : RowBindable
{
    private readonly List<Model> data = [];

    protected override void Apply(object value, Transform widget)
    {
        if (value is not IList models)
        {
            return;
        }

        if (models.Cast<object>().SequenceEqual(data, ReferenceEqualityComparer.Instance))
        {
            data.ForEach(static model => model.BindAll());
            return;
        }

        data.Clear();
        ClearChildren();
        foreach (var model in models.OfType<Model>())
        {
            AddRow(model);
            data.Add(model);
        }
    }
}

/// <summary>Shows one model. Any other value leaves it empty.</summary>
public sealed class BindModel : RowBindable
{
    protected override void Apply(object value, Transform widget)
    {
        ClearChildren();
        if (value is Model model)
        {
            AddRow(model);
        }
    }
}
