/*
 * Checks how models become rows on the shop screen. An ArrayList under "Wares" yields one row per
 * model, and a single model under "Offer" fills a row of its own. Each test has a fresh ShopScreen
 * and fresh wares, publishes through shop.Values, and then reads the label texts below a named
 * object or fetches a ware's row with RowOf, which needs the ware to have been given a row first.
 */
using System.Collections;
using Nexo;
using Nexo.UI;
using ZarnLibs;
using static ZarnShooter.UI.Tests.ShopScreen;

namespace ZarnShooter.UI.Tests;

public sealed class BoundListTests : IDisposable
{
    private readonly ShopScreen shop = new();
    private readonly Ware rifle = new("Rifle", 90);
    private readonly Ware revolver = new("Revolver", 40);

    public BoundListTests() => shop.Frames();

    public void Dispose() => shop.Dispose();

    [Fact]
    public void TheSameModelsRefreshTheirRowsAndOthersReplaceThem()
    {
        // The string in the middle is no model and gets no row, so two rows of three labels each
        // are read.
        shop.Values["Wares"] = new ArrayList { rifle, "no model", revolver };
        Assert.Equal("Rifle|90 gold|Buy|Revolver|40 gold|Buy", shop.Read("List"));
        var row = RowOf(rifle);

        rifle.Price = 80;
        // A new list holding the same models in the same order keeps the row objects and only
        // rereads the properties, which brings in the price of 80. A value that is no list changes
        // nothing.
        shop.Values["Wares"] = new ArrayList { rifle, revolver };
        shop.Values["Wares"] = "no list";
        Assert.Equal("Rifle|80 gold|Buy|Revolver|40 gold|Buy", shop.Read("List"));
        Assert.Same(row, RowOf(rifle));

        shop.Values["Wares"] = new ArrayList { revolver };
        Assert.Equal("Revolver|40 gold|Buy", shop.Read("List"));
        // The replaced row is gone from the screen at once, but its destruction is checked only
        // after frames have run.
        shop.Frames();
        Assert.True(row.IsDestroyed);
    }

    [Fact]
    public void AModelPublishesUnderItsClassNameUntilAListGivesItARow()
    {
        // Without a row the model has no context of its own, so BindAll publishes nothing. Naming
        // a context publishes just the one property, under "Ware.Price", and an absent property is
        // passed over.
        rifle.BindAll();
        rifle.BindProperty("Absent", shop.Values);
        rifle.BindProperty(nameof(Ware.Price), shop.Values);
        Assert.Equal((90, false), (shop.Values["Ware.Price"], shop.Values.ContainsKey("Ware.Name")));

        shop.Values["Wares"] = new ArrayList { rifle };
        rifle.Price = 70;
        // The list has now given the model a row, so no context has to be named and the new price
        // lands in that row.
        rifle.BindProperty(nameof(Ware.Price));
        Assert.Equal("Rifle|70 gold|Buy", shop.Read("List"));
    }

    [Fact]
    public void AClickOnARowLeadsBackToItsModel()
    {
        ArrayList wares = [rifle, revolver];
        shop.Values["Wares"] = wares;
        var events = new EventRecorder();
        // The recorder hears events only from the next frame on, and the click below needs the
        // rows in their laid-out places.
        shop.Frames();

        shop.ClickAt(RectTransform.Of(RowOf(revolver)).PixelBounds.Center);

        var button = Assert.IsType<IViewPresenter>(events.LastSender, exactMatch: false);
        // The row's button tags the row itself, and that object is enough to find the model in the
        // list.
        Assert.Same(revolver, IModelUtilities.FindModelBySceneObject(wares, button.GetTagObjects()![0]));
    }

    [Fact]
    public void ALanguageChangeReachesPlainTextsFilledTextsAndRows()
    {
        // A plain text is translated at once, but one with placeholders stays as written until a
        // value arrives.
        Assert.Equal(("Buy", "{{GOLD}} GOLD"), (shop.Read("Title"), shop.Read("Purse")));
        shop.Values["GOLD"] = 120;
        shop.Values["Wares"] = new ArrayList { rifle };
        shop.Values["Offer"] = revolver;
        Assert.Equal("120 gold", shop.Read("Purse"));

        SystemProperties.Language.Value = "vi";

        // No frame runs after the language change, so every text must follow within the
        // assignment. The order is that of the screen's children: Title, Purse, Offer, List.
        Assert.Equal("Mua|120 vàng|Revolver|40 vàng|Mua|Rifle|90 vàng|Mua", shop.Read("Shop"));
        // Unlike the list, a single model's place is emptied by a value that is no model.
        shop.Values["Offer"] = "nothing";
        Assert.Equal("", shop.Read("Offer"));
    }

    [Fact]
    public void RowsBoundInTheSameFrameSlideIntoTheirPlacesOneAfterAnother()
    {
        Ware[] wares = [rifle, revolver, new("Knife", 5), new("Bat", 2)];
        // An older row is bound first, so the animation starts just after a replacement and must
        // pick up the new rows.
        shop.Values["Wares"] = new ArrayList { new Ware("Old", 0) };
        shop.Frames();
        float[] Heights() => [.. wares.Select(ware => MathF.Round(RowOf(ware).Transform.LocalPosition.Y))];

        shop.Values["Wares"] = new ArrayList(wares);
        shop.Values["Reveal"] = "Play";
        // Rows rest at 250, 150, 50 and -50. The first three start 50 lower, and the fourth lies
        // beyond MaxEntity and is already in place.
        Assert.Equal([200, 100, 0, -50], Heights());
        Assert.Equal(0, RowOf(revolver).GetInTree<Label>()!.Color.A);

        shop.Frames(20);
        // A second "Play" must not restart the motion. After 20 frames the first row has risen 44
        // of its 50, the second 21, and the third still waits.
        shop.Values["Reveal"] = "Play";
        Assert.Equal([244, 121, 0, -50], Heights());

        shop.Seconds(0.5);
        Assert.Equal([250, 150, 50, -50], Heights());
        Assert.All(shop.View.Owner.GetAllInTree<Graphic>(), graphic => Assert.Equal(1, graphic.Color.A));
    }

    [Fact]
    public void RepublishingAnUnchangedValueAllocatesNothing()
    {
        object gold = "120";
        // The first write fills the label and may allocate. Only the repeat with the same object
        // is measured.
        shop.Values["GOLD"] = gold;

        var before = GC.GetAllocatedBytesForCurrentThread();
        shop.Values["GOLD"] = gold;

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void TheContentCheckFindsUntranslatedLabelsAndBindablesThatCannotWork()
    {
        // Only "Known" counts as translated. The inactive label and the Line template, which is
        // reached through the list's itemTemplate, have to be examined as well.
        var audit = new ContentAudit(new AssetLibrary(HeadlessGame.Files(
            UiFixture.Screen("Faulty", """
                { "components": { "Label": { "Text": "Known" }, "BindList": { "itemTemplate": "Line" } } },
                { "components": { "Label": { "Text": "{{Percent:N0}}% (1/2)" } } },
                { "active": false, "components": { "Label": { "Text": "Hidden" } } },
                { "components": { "Label": { "Text": "{{Cash}}" }, "BindVisible": {}, "BindImage": {} } }
                """),
            ("Line.json", """{ "type": "Template", "components": { "Label": { "Text": "{{N}} left" } } }"""))));

        var errors = audit.Examine("Faulty", key => key == "Known").ConvertAll(error => $"{error}");

        string[] expected = ["\"Hidden\"", "\"{{N}} left\"", "never filled", "never bound", "has no Image"];
        Assert.All(expected, words => Assert.Single(errors, error => error.Contains(words, StringComparison.Ordinal)));
        // Each phrase matches exactly one error, so equal counts leave no room for a further
        // complaint.
        Assert.Equal(expected.Length, errors.Count);
    }
}
