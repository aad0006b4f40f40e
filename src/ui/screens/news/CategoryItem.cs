using System.Globalization;
using Nexo;
using Nexo.UI;

namespace ZarnShooter.UI;

/// <summary>A category's row in the news list. Its own height has room for the name and the first article.</summary>
public sealed class CategoryItem : Component
{
    [Saved] public SceneObject? itemTemplate;
    [Saved] public float itemPadding = 10;

    public void BindData(FAQCategory category)
    {
        var row = RectTransform.Of(Owner).BindRow(category);
        if (itemTemplate is null)
        {
            return;
        }

        var lineHeight = RectTransform.Of(itemTemplate).Area.Height;
        foreach (var (i, item) in category.Items.Index())
        {
            var line = itemTemplate.CopyRow(Transform, (lineHeight * i) + itemPadding).BindRow(item);
            line.Name = i.ToString(CultureInfo.InvariantCulture);
            line.Owner.Get<ReadMoreItem>()?.UpdateReadMoreButton(item);
        }

        var count = category.Items.Count;
        row.Size += Vector2.UnitY * ((itemPadding * count) + (lineHeight * (count - 1)));
    }
}
