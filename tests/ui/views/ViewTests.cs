/*
 * Covers what views rely on beyond navigation: texts merged per language, panels that start
 * themselves, frames without allocation, copied rectangles and named image lists. Each test feeds
 * JSON templates to its own UiFixture and reads the result from live objects. Several results
 * depend on frames having run, such as a panel's start or the removal of a destroyed view, so the
 * calls to Frames belong to the steps under test.
 */
using Nexo;
using Nexo.UI;
using ZarnLibs;
using static ZarnShooter.UI.Tests.UiFixture;
using static ZarnShooter.UI.Tests.Widgets;

namespace ZarnShooter.UI.Tests;

public sealed class ViewTests
{
    [Fact]
    public void A_view_with_texts_of_its_own_merges_them_for_each_language_until_it_is_gone()
    {
        using var game = new UiFixture(
            Texts("en", "Harvest"),
            Texts("vi", "Mùa gặt"),
            Screen("Event", """{ "name": "Title", "components": { "Label": { "Text": "Own" } } }"""));
        // The bundle name matches the folder of the two text files, event/en.json and
        // event/vi.json. Both use the key Own, which is the label's text in the template.
        var view = game.Push("Event");
        (view.IsUIBundle, view.UIBundleName) = (true, "event");
        var title = game.Find("Title").Owner.Require<Label>();

        game.Frames();
        Assert.Equal("Harvest", title.Text);
        // No frame runs between this and the check, so the label has to follow the language at
        // once.
        SystemProperties.Language.Value = "vi";
        Assert.Equal("Mùa gặt", title.Text);
        SystemProperties.Language.Value = "en";
        Assert.Equal("Harvest", title.Text);

        // With this off, the pop parks the view instead of destroying it, so it is emptying the
        // cache that ends it. The label then keeps its last text, Harvest, when the language
        // changes.
        view.SetDestroyOnPopView(false);
        game.Views.PopView(ViewLayerType.Main);
        game.Views.DestroyAllCacheView();
        game.Frames();
        SystemProperties.Language.Value = "vi";
        Assert.Equal("Harvest", title.Text);

        static (string, string) Texts(string language, string text) => ($"event/{language}.json",
            $$"""{ "type": "Localization", "dataArray": [{ "Key": "Own", "Values": ["{{text}}"] }] }""");
    }

    [Fact]
    public void A_panel_sets_itself_up_when_it_starts_and_cannot_navigate()
    {
        // The panel's ViewName picks the flow entry called Panel, whose OnInit posts Ready up to
        // Menu. That entry also has a next key, so the failing GoNext comes from the panel being a
        // child view and not from a missing target.
        using var game = new UiFixture(
            Screen("Menu", """{ "name": "Panel", "components": { "StartedPanel": { "ViewName": "Panel" } } }"""),
            Flow("", """
                { "Name": "Panel", "KeyData": [{ "Key": "next", "Value": "Menu" }], "KeyList": [
                  { "Key": "OnInit", "Value": ["PostEvent|eventName=Ready;eventParam="] }] }
                """));
        var menu = (TestScreen)game.Push("Menu");
        game.Frames(3);

        Assert.Equal(["ViewGraph Ready"], menu.Events);
        Assert.False(menu.GetChildView(0)!.GoNext());
    }

    [Fact]
    public void An_idle_screen_allocates_nothing()
    {
        using var game = new UiFixture(Flow("Menu"), Screen("Menu", Nested("Panel", Press("Play", backKey: true))));
        // These frames let one-time setup finish before counting begins. The counter covers only
        // this thread, and the loop calls RunFrame directly to keep other work out of the
        // measurement.
        game.Frames(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 100; frame++)
        {
            game.Engine.RunFrame();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_copied_rectangle_covers_the_original_from_under_another_parent()
    {
        using var game = new UiFixture(Flow("Menu"), Screen("Menu", Box("Play", 300, -120)));
        var original = game.Find("Play");
        // Moving the pivot checks that the copy matches the bounds on screen and not just the
        // position values.
        original.Pivot = Vector2.Zero;
        var copy = RectTransform.Of(new SceneObject("Copy", game.Views.GetTutorialLayer(0).GetObject().Transform));

        UIUtilities.StretchRectTransform(copy.Owner, original.Transform);
        Assert.Equal(original.PixelBounds, copy.PixelBounds);

        // Without a target the rectangle fills the screen, just as Menu does.
        UIUtilities.StretchRectTransform(copy.Owner);
        Assert.Equal(game.Find("Menu").PixelBounds, copy.PixelBounds);
    }

    [Fact]
    public void Image_lists_are_found_by_name_until_they_are_unloaded()
    {
        // Rifle appears twice, and the lookup gives the first: its region of 30 by 10 becomes the
        // image's width and height.
        using var game = new UiFixture(("Guns.json", """
            { "type": "ImageList", "Images": [
              { "Name": "Rifle", "Sprite": { "Region": [0, 0, 30, 10] } }, { "Name": "Rifle" }] }
            """));
        var utilities = UISystem.Instance.GetUtilities();
        var guns = utilities.LoadImageList("Gun", "Guns")!;
        // A failed load under a name in use returns null and leaves the earlier list in place.
        Assert.Null(utilities.LoadImageList("Gun", "Gone"));
        Assert.Same(guns, utilities.GetImageList("Gun"));
        Assert.Equal((30, 10), (guns.GetImage("Rifle")!.GetWidth(), guns.GetImage("Rifle")!.GetHeight()));
        Assert.Null(guns.GetImage("Bow"));

        utilities.UnloadImageList("Gun");
        utilities.UnloadImageList("Item");
        Assert.All(["Gun", "Item"], name => Assert.Null(utilities.GetImageList(name)));
        // Gun was loaded once and is looked up quietly after its unloading; only Item, which was
        // never loaded, leaves a line, and just one.
        Assert.Equal(["Utilities.GetImageList: Item is NULL"], game.Log.Lines.Where(line => line.Contains("NULL")));
        Assert.NotSame(guns, utilities.LoadImageList("Gun", "Guns"));
    }

    /// <summary>
    /// Placed straight in a template instead of being pushed, it has to call StartView itself to
    /// run its flow entry.
    /// </summary>
    private sealed class StartedPanel : ChildView
    {
        protected override void OnStart() => StartView();
    }
}
