using System.Text;
using Nexo;
using Nexo.UI;
using ZarnLibs;

namespace ZarnShooter.UI;

/// <summary>
/// Translates the label on its object and fills its placeholders. The label's first text is the key, placeholders and
/// all. Views and lists add one to every label.
/// </summary>
public sealed class BindText : Component, IBindable
{
    private readonly StringBuilder filled = new();
    private TextPattern? translation;
    private DataContext? lastSource;

    public string? Key => null;

    public IReadOnlyList<string>? Keys => OriginalText.Keys;

    private Label Label => field ??= Owner.Require<Label>();

    private TextPattern OriginalText => field ??= new TextPattern(Label.Text);

    /// <summary>Adds a binder to an object that has a label and no binder yet.</summary>
    public static void Attach(SceneObject owner)
    {
        if (owner.Get<Label>() is not null && owner.Get<BindText>() is null)
        {
            owner.Add<BindText>();
        }
    }

    /// <summary>For the content check: every label of a tree that has words must have their translations.</summary>
    public static void CheckTexts(SceneObject? root, ContentCheck check, string? member = null)
    {
        foreach (var label in root?.GetAllInTree<Label>(includeInactive: true) ?? [])
        {
            var pattern = new TextPattern(label.Text);
            if (pattern.HasWords)
            {
                check.RequireText(label.Text, member);
            }

            if (pattern.Keys.Count > 0 && label.Owner.Get<IBindable>() is { } first and not BindText)
            {
                check.Fail($"{label} is never filled, because its object has a {first.GetType().Name}", member);
            }
        }
    }

    public void Bind(DataContext context)
    {
        if (OriginalText.HasValueIn(context))
        {
            lastSource = context;
            Show(context);
        }
    }

    public void Localize(DataContext context)
    {
        if (OriginalText.Keys.Count == 0)
        {
            Label.Text = Translate();
        }
        else
        {
            // A row's values are in the row's context, which hears nothing of the language.
            Bind(OriginalText.HasValueIn(context) ? context : lastSource ?? context);
        }
    }

    private string Translate() => LocalizationSystem.Instance.GetText(OriginalText.Text);

    private void Show(DataContext context)
    {
        var text = Translate();
        if (translation?.Text != text)
        {
            translation = new TextPattern(text);
        }

        // Every publish of the view comes here, so a string is made only when the text has changed.
        translation.Fill(context, filled);
        if (!filled.Equals(Label.Text.AsSpan()))
        {
            Label.Text = filled.ToString();
        }
    }
}
