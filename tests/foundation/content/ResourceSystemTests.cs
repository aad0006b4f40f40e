/*
 * Checks where ResourceSystem.Load finds an asset: among the built-in ones or in a bundle that has
 * been fetched. The text of the loaded note tells which source answered: "built in", "shipped" for
 * the local bundle or "served" for the remote one.
 */
using Nexo;

namespace ZarnLibs.Tests;

public sealed class ResourceSystemTests : IDisposable
{
    private readonly DeliveryGame game = new();

    private static ResourceSystem Resources => ResourceSystem.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_bundle_takes_over_once_it_is_loaded_and_its_asset_is_known_by_its_bare_name()
    {
        // GetResource finds nothing before the bundle is loaded, whereas Load falls back on the
        // built-in asset.
        Assert.Null(ResourceSystem.GetResource<TextAsset>("local", "note"));
        Assert.Equal("built in", Resources.Load<TextAsset>("local/note")!.Text);

        game.Fetch("local");

        // Neither the bundle's case nor the folders between it and the name matter; the three
        // paths give one instance.
        var note = Resources.Load<TextAsset>("LOCAL/any/folder/note");
        Assert.Equal("shipped", note!.Text);
        Assert.Same(note, Resources.Load<TextAsset>("local/note"));
        Assert.Same(note, Resources.Load<TextAsset>("note"));
    }

    [Fact]
    public void Assets_of_one_name_in_different_places_stay_apart()
    {
        Assert.Null(Resources.Load<TextAsset>("note"));
        game.Publish(("remote", "served"));
        game.Fetch("remote");

        Assert.Equal("served", Resources.Load<TextAsset>("remote/note")!.Text);
        Assert.Equal("built in", Resources.Load<TextAsset>("local/note")!.Text);
        game.Fetch("local");
        Assert.Equal("shipped", Resources.Load<TextAsset>("local/note")!.Text);
        // Both bundles now hold a note, and the bare name stays with the one fetched first.
        Assert.Equal("served", Resources.Load<TextAsset>("note")!.Text);
    }

    [Fact]
    public void A_miss_is_null_and_spoils_no_other_load()
    {
        Assert.Null(Resources.Load<TextAsset>("nothing"));
        // Asking for the wrong type gives null and does not stop a later load with the right type.
        Assert.Null(Resources.Load<Template>("DataVersions"));
        Assert.NotNull(Resources.Load<TextAsset>("DataVersions"));

        Assert.Null(Resources.Load<Template>("broken"));
        Assert.Null(Resources.Load<Template>("broken"));
        Assert.Contains("broken.json", game.Log.TakeError());
    }
}
