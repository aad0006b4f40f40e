/*
 * Checks that faulty content is reported by file and line. The first test runs whole builds in a
 * Workshop: a clean one to get a good output, then one with many broken files, whose errors are
 * compared with a full list. The second calls ContentAudit directly on one scene and uses the
 * Signpost component below to cover text keys and rules that an object checks for itself.
 */
using Nexo;

namespace ZarnShooter.Content.Tests;

public sealed class ContentCheckTests
{
    [Fact]
    public void OneBuildReportsEveryMistakeWithItsLineAndKeepsTheLastGoodOutput()
    {
        using var shop = new Workshop();
        Assert.Empty(shop.Build());
        var good = File.ReadAllBytes(shop["artifacts/content/builtin.kbx"]);

        shop.Write("content/builtin/Project.json", """
            { "type": "ProjectSettings", "Scenes": ["Yard", "Gone"],
              "PassThrough": { "Default": ["Ghost"], "Mist": ["Default"] } }
            """);
        shop.Write("content/builtin/Cut.json", "{\n\n\"type\": ");
        shop.Write("content/builtin/Sign.json", "{ \"type\": \"Template\",\n\"colour\": 1 }");
        shop.Write("content/builtin/icon.svg", "<svg>\n<g></svg>");
        shop.Write("content/builtin/scenes/Stray.json", """{ "type": "Scene" }""");
        shop.Write("content/builtin/scenes/Yard.json", """
            { "type": "Scene", "objects": [
              { "template": "Nothing" },
              { "components": { "Label": { "Size": "big" } } }] }
            """);
        shop.Write("content/bundles.json", "{ \"modes\": {\n\"extra\": \"Cloud\" } }");
        // Sign has an error of its own, yet no error is expected for this file: a bundle may name
        // a template from builtin.
        shop.Write("content/bundles/extra/Post.json", "{ \"type\": \"Template\", \"template\": \"Sign\" }");
        shop.Write("content/bundles/extra/Rows.json", "{ \"type\": \"ConfigBatch\",\n\"configs\": [\"Lost\"] }");
        // Wave lacks {0} in its second language. Play is also defined in b.json, and the later
        // file is the one blamed, with a message that names this one.
        shop.Write("content/texts/a.json", """
            { "Play": { "en": "Play" },
              "Wave": { "en": "Wave {0}", "vi": "Đợt" } }
            """);
        shop.Write("content/texts/b.json", """
            { "Play": { "en": "Go", "vi": "Chơi" },
              "Cost": { "en": "{{Price:N0}} gold", "vi": "{{Prize:N0}} vàng" } }
            """);

        (string Place, string Words)[] expected =
        [
            ("builtin/Cut.json(3)", ""),
            ("builtin/Project.json(1)", "scenes/Gone"),
            ("builtin/Project.json(2)", "no layer \"Ghost\""),
            ("builtin/Project.json(2)", "no layer \"Mist\""),
            ("builtin/Sign.json(2)", "colour"),
            ("builtin/icon.svg(2)", "'g'"),
            ("builtin/scenes/Stray.json(1)", "Project.json"),
            ("builtin/scenes/Yard.json(2)", "Nothing"),
            ("builtin/scenes/Yard.json(3)", "a number"),
            ("bundles.json(2)", "Cloud"),
            ("bundles/extra/Rows.json(2)", "Lost"),
            ("texts/a.json(1)", "\"vi\" text is missing"),
            ("texts/a.json(2)", "placeholders"),
            ("texts/b.json(1)", "texts/a.json"),
            ("texts/b.json(2)", "placeholders"),
        ];
        var errors = shop.Build();

        // Comparing the places also proves that both lists are equally long; Zip alone would
        // silently ignore surplus errors.
        Assert.Equal(expected.Select(error => error.Place), errors.Select(line => line.Split(": error CONTENT: ")[0]));
        Assert.All(expected.Zip(errors), pair => Assert.Contains(pair.First.Words, pair.Second));
        // A failed build must leave the earlier file untouched, byte for byte.
        Assert.Equal(good, File.ReadAllBytes(shop["artifacts/content/builtin.kbx"]));
    }

    [Fact]
    public void TextKeysAndAnObjectsOwnRulesAreCheckedWhereTheyAreWritten()
    {
        // The empty hint draws no complaint, and neither does the second object, so exactly three
        // errors remain.
        using var game = new HeadlessGame(("scenes/Yard.json", """
            { "type": "Scene", "objects": [
              { "components": { "Signpost": {
                "Title": "Unknown",
                "Hints": ["Known", "", "Absent"],
                "Arms": 9 } } },
              { "components": { "Signpost": { "Title": "Known", "Arms": 2 } } }] }
            """));

        // The lambda stands in for the text tables and accepts a single key.
        var errors = new ContentAudit(BuiltInAssets.Library).Examine("scenes/Yard", key => key == "Known");

        Assert.Equal(
            [(3, "there is no text \"Unknown\""), (4, "there is no text \"Absent\""), (5, "too many arms")],
            errors.Select(error => (error.Line, error.Message)));
    }

    private sealed class Signpost : Component, IChecksItself
    {
        [Saved, TextKey] public string Title { get; set; } = "";

        [Saved, TextKey] public string[] Hints { get; set; } = [];

        [Saved] public int Arms { get; set; }

        public void Check(ContentCheck check)
        {
            if (Arms > 4)
            {
                // Naming the property is what lets the error point to the line of Arms, 5 in the
                // scene above, and not to the start of the object.
                check.Fail("too many arms", nameof(Arms));
            }
        }
    }
}
