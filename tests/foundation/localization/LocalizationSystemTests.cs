/*
 * Checks how LocalizationSystem follows UserData.Language and finds a text by key and context.
 * Start writes either one JSON table per language or a single tab-separated sheet, and sets up the
 * services the lookup rests on. The tests then set the language and read texts through LOC or the
 * service; a key that has no text comes back as itself.
 */
namespace ZarnLibs.Tests;

public sealed class LocalizationSystemTests
{
    /// <summary>
    /// Only the first of the Values is used. Back has two rows that differ in context, and Blank
    /// has a row but no text.
    /// </summary>
    private const string English = """
        { "type": "Localization", "dataArray": [
          { "Key": "Play", "Values": ["Play now", "unused"] },
          { "Key": "Back", "Values": ["Spine"], "Context": "anatomy" },
          { "Key": "Back", "Values": ["Go back"], "Context": "menu.Back" },
          { "Key": "Blank", "Values": [] }
        ] }
        """;

    private const string Vietnamese =
        """{ "type": "Localization", "dataArray": [{ "Key": "Play", "Values": ["Chơi"] }] }""";

    private const string Extra =
        """{ "type": "Localization", "dataArray": [{ "Key": "Shop", "Values": ["Armoury"] }] }""";

    private static LocalizationSystem Texts => LocalizationSystem.Instance;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_language_follows_its_property_and_ignores_what_it_cannot_load(bool usePO)
    {
        using var game = Start(usePO);
        List<string> seen = [];
        // Subscribing calls the handler at once, before a language is set, which gives ": Play"
        // with an empty name and the bare key.
        Texts.Subscribe(language => seen.Add($"{language}: {LOC.GetText("Play")}"));
        LogSystem.OnLogEvent().Subscribe(logged => seen.Add($"{logged.Name} {logged.Value}"));

        // The empty string, the repeated en, null and the unknown fr bring no change, so vi stays.
        // The move from no language to en logs nothing; the move from en to vi logs
        // LanguageChanged once, after the subscribers were told.
        foreach (var language in new[] { "en", "", "en", "vi", null, "fr" })
        {
            UserData.Language.Value = language;
        }

        Assert.Equal([": Play", "en: Play now", "vi: Chơi", "LanguageChanged 1"], seen);
        Assert.Equal(("vi", "Chơi", "Absent"), (Texts.CurLang, LOC.GetText("Play"), LOC.GetText("Absent")));
    }

    /// <summary>
    /// The row "menu.Back" wins because its context ends with the key, even when "anatomy" is asked
    /// for by name. Play has no row for the context "menu", so the key comes back.
    /// </summary>
    [Theory]
    [InlineData("Back", "", "Go back")]
    [InlineData("Back", "anatomy", "Go back")]
    [InlineData("Play", "menu", "Play")]
    [InlineData("Blank", "", "Blank")]
    public void An_ambiguous_key_takes_the_row_whose_context_ends_with_it(string key, string context, string text)
    {
        using var game = Start(usePO: true);
        UserData.Language.Value = "en";

        Assert.Equal(text, Texts.GetText(key, context));
    }

    [Fact]
    public void Merged_rows_need_a_language_and_stay_with_it()
    {
        using var game = Start(usePO: true);
        Assert.Throws<InvalidOperationException>(() => Texts.Merge(new Localization()));

        UserData.Language.Value = "en";
        // They bear the language's name, which must not hide the language itself.
        var extra = ResourceSystem.Instance.Load<Localization>("en")!;
        // Merging the same rows twice must not fail as a duplicate.
        Texts.Merge(extra);
        Texts.Merge(extra);
        UserData.Language.Value = "vi";
        Assert.Equal("Shop", LOC.GetText("Shop"));

        // The merged rows come back with their language, without a second merge.
        UserData.Language.Value = "en";
        Assert.Equal(("Armoury", "Play now"), (LOC.GetText("Shop"), LOC.GetText("Play")));
    }

    [Fact]
    public void A_duplicate_in_the_sheet_reaches_the_setter_once_and_the_rows_before_it_stay()
    {
        // The second A stops the reading of the sheet, so A keeps "ă" and C is never reached. The
        // header counts as a row too, which is why Key reads "vi". Setting vi afterwards does not
        // throw again.
        using var game = Start(usePO: false, "Key\ten\tvi\nA\ta\tă\nA\tb\tb\nC\tc\tc\n");

        Assert.Throws<ArgumentException>(() => UserData.Language.Value = "en");
        Assert.Equal(("Dup: A", ""), (game.Log.TakeError(), Texts.CurLang));

        UserData.Language.Value = "vi";
        Assert.Equal(("vi", "ă", "C"), (LOC.GetText("Key"), LOC.GetText("A"), LOC.GetText("C")));
    }

    private static HeadlessGame Start(bool usePO, string sheet = "Key\ten\tvi\r\nPlay\t\"Play now\"\tChơi\r\n")
    {
        (string, string)[] texts = usePO
            ? [("languages/en.json", English), ("languages/vi.json", Vietnamese), ("en.json", Extra)]
            : [("languages/texts.txt", sheet)];
        var config = $$"""{ "type": "ConfigGame", "UsePO": {{(usePO ? "true" : "false")}} }""";
        var game = new HeadlessGame([("ConfigGame.json", config), .. texts]);
        // Services are set up in the order of installation, so bundles and resources come before
        // the texts loaded through them.
        Systems.Get().Install<BundleSystem>().Install<ResourceSystem>().Install<LocalizationSystem>().Setup();
        return game;
    }
}
