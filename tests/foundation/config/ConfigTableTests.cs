/*
 * Checks how config tables are indexed, merged and published, and how tab-separated text is cut
 * up. Apply loads tables through a ConfigBatch, whose mode decides whether a table is published as
 * the singleton or merged into the present one; Missions builds a keyed table from pairs. xUnit
 * makes a new instance of the class for each test, so each one runs in its own HeadlessGame.
 */
namespace ZarnLibs.Tests;

public sealed class ConfigTableTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Merged_missions_replace_by_key_and_are_sorted_and_regrouped_without_notice()
    {
        var notices = 0;
        Apply(BatchMode.Singleton, Missions((3, 1), (1, 1), (2, 1)));
        new ContextProperty<ConfigMission>().Subscribe(_ => notices++);

        Apply(BatchMode.Merge, Missions((5, 2), (2, 2)));

        var table = ConfigMission.Instance!;
        Assert.Equal([1, 2, 3, 5], table.dataArray.Select(row => (int)row.ID));
        Assert.Equal([2, 5], table.Group_ChapterID[2].Select(row => (int)row.ID));
        Assert.Equal(2, table.Index_ID[2].ChapterID);
        // The one notice is the current value handed over on subscribing; the merge itself raises
        // none.
        Assert.Equal(1, notices);
    }

    [Fact]
    public void In_an_unsorted_table_a_replacement_keeps_its_place_and_a_new_key_goes_last()
    {
        var table = new ConfigWeapon { dataArray = [new() { Key = 9 }, new() { Key = 4 }] };

        // Key 9 exists and is replaced where it stands, while key 1 is appended, although it is
        // the smallest.
        table.Merge(new ConfigWeapon { dataArray = [new() { Key = 1 }, new() { Key = 9, price = 50 }] });

        Assert.Equal([(9, 50L), (4, 0L), (1, 0L)], table.dataArray.Select(row => (row.Key, row.price)));
    }

    [Fact]
    public void A_table_without_an_index_takes_the_union_of_whole_rows()
    {
        var table = new Localization { dataArray = [new() { Key = "Play", Values = ["Play"] }] };

        // Neither the table itself nor a table of another type adds a row. The third merge does,
        // because its row shares the key but differs in Values.
        table.Merge(table);
        table.Merge(Missions((1, 1)));
        table.Merge(new Localization { dataArray = [new() { Key = "Play", Values = ["Start"] }] });

        Assert.Equal(["Play", "Start"], table.Group_Key["Play"].Select(row => row.Values[0]));
    }

    [Fact]
    public void A_duplicate_key_is_logged_and_ends_the_rebuild()
    {
        var table = Missions((1, 1), (2, 1), (2, 2), (3, 1));

        Assert.Throws<ArgumentException>(table.Rebuild);

        Assert.Equal("Duplicated Value 2", game.Log.TakeError());
        // The index is filled before the groups and keeps what it had when the second 2 threw, so
        // row 3 is in neither.
        Assert.Equal([1, 2], table.Index_ID.Keys);
        Assert.Empty(table.Group_ChapterID);
    }

    [Fact]
    public void Only_a_singleton_batch_publishes_and_it_stops_at_an_empty_entry()
    {
        List<ConfigMission?> seen = [];
        new ContextProperty<ConfigMission?>("ZarnLibs.ConfigMission").Subscribe(seen.Add);
        var table = Missions((1, 1));

        Apply(BatchMode.Normal, table);
        Apply(BatchMode.Merge, table);
        Assert.Null(ConfigMission.Instance);
        // The first entry publishes the table, the repeat only logs the override, and the null
        // throws before AdsConfig is reached.
        Assert.Throws<InvalidOperationException>(() => Apply(BatchMode.Singleton, table, table, null, new AdsConfig()));

        Assert.Equal([null, table], seen);
        Assert.Equal(["Override singleton!!!!!!!!"], game.Log.Lines);
        Assert.Null(AdsConfig.Instance);
    }

    [Fact]
    public void A_setting_is_found_by_its_exact_name()
    {
        var table = new AdsConfig { dataArray = [new() { FieldName = "Cap", FieldValue = "5" }] };

        Assert.Equal("5", table.GetFieldValue("Cap"));
        Assert.Throws<KeyNotFoundException>(() => table.GetFieldValue("cap"));
    }

    /// <summary>
    /// Tabs and line ends both separate fields. In the third case the blank line and the tab after
    /// it give two empty fields, the lone carriage return inside bc is dropped, and the closing tab
    /// adds no field.
    /// </summary>
    [Theory]
    [InlineData("a\t\"b\"\"c\"\nd", "a", "b\"c", "d")]
    [InlineData("\"open\tto the end", "open\tto the end")]
    [InlineData("a\r\n\r\n\tb\rc\t", "a", "", "", "bc")]
    [InlineData("")]
    public void Tab_separated_text_is_cut_into_fields(string text, params string[] fields)
    {
        var tokenizer = new TabTokenizer(text);

        Assert.All(fields, field => Assert.Equal(field, tokenizer.Next()));
        Assert.Null(tokenizer.Next());
    }

    private static void Apply(BatchMode mode, params BaseConfig?[] tables) =>
        new ConfigBatch { mode = mode, configs = tables }.Load();

    private static ConfigMission Missions(params (short Id, ushort Chapter)[] rows) =>
        new() { dataArray = [.. rows.Select(row => new ConfigMissionData { ID = row.Id, ChapterID = row.Chapter })] };
}
