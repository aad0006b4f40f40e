using Nexo;
using Nexo.UI;

namespace ZarnShooter.UI;

/// <summary>An article's line in the news list. Its buttons name it as their first tag object.</summary>
public sealed class ReadMoreItem : Component
{
    [Saved] public Label? text;

    /// <summary>Follows the text. Give it a parent whose pivot is where the text starts.</summary>
    [Saved] public SceneObject? readMore;

    [Saved] public float padding = 30;

    public FAQItem? data { get; private set; }

    public void UpdateReadMoreButton(FAQItem item)
    {
        if (text is not null && readMore is { Transform: var button })
        {
            button.LocalPosition = button.LocalPosition with { X = text.ContentSize(axis: 0) + padding };
            data = item;
        }
    }
}
