/*
 * Checks the store of named values in UserContext and the typed ContextProperty handles that read
 * and write it. Handles with the same key share one entry, and a subscriber to a handle is given
 * the current value first and then the changes.
 */
namespace ZarnLibs.Tests;

public sealed class PropertyStoreTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_store_reports_creations_changes_and_raises_but_not_repeats()
    {
        List<string?> seen = [];
        UserContext.Instance.Subscribe(property => seen.Add(UserContext.Instance[property.Key]));
        var gold = new ContextProperty<long>("Gold");

        gold.Value = 0;
        gold.Value = 10;
        gold.Value = 10;
        gold.Raise();

        // The new entry is reported with 0, the step to 10 once, and the last 10 comes from Raise,
        // which needs no change.
        Assert.Equal(["0", "10", "10"], seen);
    }

    [Fact]
    public void Text_is_read_as_it_is_and_anything_else_as_json()
    {
        var store = UserContext.Instance;
        UserData.Reset();
        UserData.UserName.Value = "Zarn \"Z\"";
        new ContextProperty<List<bool>>("Flags").Value = [true, false];

        Assert.Equal("Zarn \"Z\"", store["UserName"]);
        // A key that holds null reads as the JSON text, while an absent key gives null itself.
        Assert.Equal("null", store["UserId"]);
        Assert.Equal("[true,false]", store["Flags"]);
        Assert.Null(store["Absent"]);
    }

    [Fact]
    public void A_handle_of_the_wrong_type_fails_until_the_key_is_free()
    {
        var wide = new ContextProperty<long>("Gold") { Value = 7 };
        var narrow = new ContextProperty<int>("Gold");

        Assert.Throws<InvalidCastException>(() => narrow.Value = 1);
        Assert.Equal("Invalid Cast System.Int32 to System.Int64", game.Log.TakeError());

        UserContext.Instance.Remove("Gold");
        narrow.Value = 1;
        // The wide handle still reads 7 from the removed entry, while the store now holds the int.
        Assert.Equal((7, "1"), (wide.Value, UserContext.Instance["Gold"]));
    }

    [Fact]
    public void Disposing_a_handle_ends_only_its_own_subscriptions_and_leaves_it_usable()
    {
        List<string?> own = [];
        List<string?> others = [];
        var handle = new ContextProperty<string?>("Language");
        handle.Subscribe(own.Add);
        SystemProperties.Language.Subscribe(others.Add);

        handle.Dispose();
        UserData.Language.Value = "en";
        // Subscribing again hands over en, which was set while this handle had no subscription.
        handle.Subscribe(own.Add);
        handle.Value = "vi";

        Assert.Equal([null, "en", "vi"], own);
        Assert.Equal([null, "en", "vi"], others);
    }
}
