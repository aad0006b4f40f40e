/*
 * Builds the shop screen for the list tests from JSON strings and pushes it. The constructor hands
 * the base fixture the screen, its Row template and one text table per language, and only then
 * creates the view whose binding context is Values. The names, keys and template names in the JSON
 * have to agree with each other and with the strings the tests use.
 */
using Nexo.UI;

namespace ZarnShooter.UI.Tests;

/// <summary>
/// The property names are part of the binding keys, so renaming one breaks the placeholders in the
/// Row template, such as {{Row.Name}}.
/// </summary>
internal sealed class Ware(string name, int price) : Model
{
    public string Name { get; } = name;

    /// <summary>
    /// Setting the price publishes nothing. A row shows the change only once the model is bound
    /// again.
    /// </summary>
    public int Price { get; set; } = price;
}

/// <summary>A screen with a list whose rows slide and fade in, one model on show, and texts in two languages.</summary>
internal sealed class ShopScreen : UiFixture
{
    public ShopScreen()
        : base(Screen("Shop", Children), ("Row.json", Row), Texts("en", "Buy", "gold"), Texts("vi", "Mua", "vàng")) =>
        View = Push("Shop");

    public View View { get; }

    public IDataBindContext Values => View.DataBindContext;

    /// <summary>
    /// The itemKey "Row" is the prefix the template's placeholders use, which lets the list and the
    /// single offer share one template. The tests' expected heights follow from the list height of
    /// 600, the row height of 100, the offset of -50 and the limit of three entities, so these
    /// change together.
    /// </summary>
    private static string Children => """
        { "name": "Title", "components": { "Label": { "Text": "BUY" } } },
        { "name": "Purse", "components": { "Label": { "Text": "{{GOLD}} GOLD" } } },
        { "name": "Offer",
          "components": { "BindModel": { "key": "Offer", "itemKey": "Row", "itemTemplate": "Row" } } },
        {
          "name": "List", "rect": { "width": 400, "height": 600 },
          "components": {
            "ColumnLayout": {},
            "BindList": { "key": "Wares", "itemKey": "Row", "itemTemplate": "Row" },
            "PositionEntityAnimation": { "PositionOffset": [0, -50], "MaxEntity": 3 },
            "UIGraphicEntityAnimation": { "GraphicColor": "#ffffff00" }
          }
        },
        {
          "name": "Reveal",
          "components": {
            "AnimationControl": {},
            "BindAnimation": { "key": "Reveal" },
            "PositionAnimation": { "entitiesPlugin": "@List", "beginDelay": 0.2 },
            "UIGraphicAnimation": { "entitiesPlugin": "@List" }
          }
        }
        """;

    /// <summary>
    /// The tag "." stands for the row itself, which is how a click on the button leads back to a
    /// model.
    /// </summary>
    private static string Row => """
        {
          "type": "Template", "name": "Row", "rect": { "width": 400, "height": 100 },
          "components": {
            "Image": {}, "PushButton": {}, "Button": { "ButtonEventName": "Pick", "tagObjects": ["."] },
            "TransformAnimationEntity": {}, "GraphicAnimationEntity": {}
          },
          "children": [
            { "name": "Name", "components": { "Label": { "Text": "{{Row.Name}}" } } },
            { "name": "Price", "components": { "Label": { "Text": "{{Row.Price}} GOLD" } } },
            { "name": "Buy", "components": { "Label": { "Text": "BUY" } } }
          ]
        }
        """;

    /// <summary>
    /// Fails on a ware that has no row yet, so publish a list that contains it first.
    /// </summary>
    public static Nexo.SceneObject RowOf(Ware ware) => ware.GetReferenceObject()!.GetObject();

    /// <summary>The texts shown at and below an object, joined by bars.</summary>
    public string Read(string name) =>
        string.Join('|', View.Transform.Search(name)!.Owner.GetAllInTree<Label>().Select(label => label.Text));

    /// <summary>
    /// A key is the label's whole text, placeholders included. Three dollar signs keep double
    /// braces literal and fill only triple ones: with "vàng" the text "{{GOLD}} GOLD" maps to
    /// "{{GOLD}} vàng".
    /// </summary>
    private static (string, string) Texts(string language, string buy, string gold) =>
        ($"languages/{language}.json", $$$"""
        { "type": "Localization", "dataArray": [
          { "Key": "BUY", "Values": ["{{{buy}}}"] },
          { "Key": "{{GOLD}} GOLD", "Values": ["{{GOLD}} {{{gold}}}"] },
          { "Key": "{{Row.Price}} GOLD", "Values": ["{{Row.Price}} {{{gold}}}"] }] }
        """);
}
