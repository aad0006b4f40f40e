/*
 * Loads JSON held in memory and checks the scene objects, components and assets that come of it,
 * or the errors. Each test makes its own HeadlessGame with the texts it needs, then asks
 * BuiltInAssets for one by its path without the extension. Wiring, Tuning and Sheet are the types
 * that the JSON fills in; between them they cover references inside a template, nested records and
 * links from asset to asset.
 */
namespace Nexo.Tests;

public sealed class JsonContentTests
{
    private const string Lamp = """
        { "type": "Template", "position": [1, 2, 3],
          "components": { "Wiring": { "Target": "@Bulb", "Data": "data/a", "Tuning": { "Low": 1, "High": 2 },
                                      "Spares": [{ "Low": 5, "Where": "Bulb" }] },
                          "Probe": {} },
          "children": [{ "name": "Bulb" }] }
        """;

    /// <summary>
    /// The two sheets form a loop, so loading one must cope with meeting it again.
    /// </summary>
    private static readonly (string, string)[] data =
    [
        ("data/a.json", """{ "type": "Sheet", "Other": "data/b", "Mode": "Error", "Tint": "#ff000080" }"""),
        ("data/b.json", """{ "type": "Sheet", /* They refer to each other. */ "Other": "data/a" }"""),
        ("lamp.json", Lamp),
    ];

    [Fact]
    public void Each_copy_has_its_own_references_and_records_but_shares_assets()
    {
        using var game = new HeadlessGame(data);
        var template = BuiltInAssets.Require<Template>("lamp");
        Assert.Empty(game.Log.Lines);

        var (first, second) = (template.Spawn().Require<Wiring>(), template.Spawn().Require<Wiring>());
        // Tuning is a class, so if the copies shared one instance, this 9 would show in the second
        // lamp too.
        first.Tuning.Low = 9;

        Assert.Same(second.Transform.Follow("Bulb"), second.Target);
        Assert.Same(second.Target!.Owner, second.Spares[0].Where);
        Assert.Equal(1, second.Tuning.Low);
        // Other leads from the first sheet to the second and back, to the same instance that both
        // copies use.
        Assert.Same(first.Data, second.Data!.Other!.Other);
        Assert.Equal((LogLevel.Error, Color.FromBytes(255, 0, 0, 128)), (first.Data!.Mode, first.Data.Tint));
        Assert.Equal(1, first.Data.TimesEnabled);
    }

    [Fact]
    public void A_nested_template_changes_only_what_is_overridden()
    {
        // "Wiring#2" adds another component of the type instead of changing the inherited one, and
        // null takes the Probe away.
        using var game = new HeadlessGame([.. data, ("room.json", """
            { "type": "Template", "children": [
              { "template": "lamp" },
              { "template": "lamp", "name": "Changed", "overrides": { "@Bulb": { "active": false } },
                "components": { "Wiring": { "Tuning": { "High": 7 } }, "Wiring#2": { "Target": "@lamp/Bulb" },
                                "Probe": null } } ] }
            """)]);
        var room = BuiltInAssets.Require<Template>("room").Spawn();
        var wirings = room.GetAllInTree<Wiring>();

        Assert.Equal(
            ["room/lamp/Bulb", "room/Changed/Bulb", "room/lamp/Bulb"], wirings.Select(w => w.Target!.Owner.Path));
        Assert.Equal([true, false, true], wirings.Select(wiring => wiring.Target!.Owner.Active));
        // The second overrides High alone, so Low keeps the lamp's 1. The third is new and has the
        // defaults.
        Assert.Equal([(1, 2), (1, 7), (0, 0)], wirings.Select(wiring => ((int)wiring.Tuning.Low, wiring.Tuning.High)));
        Assert.Equal(new Vector3(1, 2, 3), wirings[1].Transform.Position);
        Assert.Single(room.GetAllInTree<Probe>());
    }

    [Fact]
    public void One_load_reports_every_mistake_with_its_line()
    {
        // Each line holds one mistake, in the order of the expected words below, so moving a line
        // break makes the test fail.
        using var game = new HeadlessGame([.. data, ("bad.json", """
            { "type": "Template", "layer": "Sky",
              "scale": [1, 2],
              "children": [{ "template": "bad" }],
              "components": { "StringBuilder": {},
                "Wiring": { "Targt": ".",
                  "Target": "@Nobody",
                  "Data": "lamp",
                  "Tuning": { "Low": 300,
                              "High": "2" } } } }
            """)]);

        var errors = Assert.Throws<ContentException>(() => BuiltInAssets.Load<Template>("bad")).Errors;

        string[] expected =
        [
            "no layer \"Sky\"", "3 numbers", "nests it", "no Component type \"StringBuilder\"", "no field \"Targt\"",
            "\"Nobody\"", "is a Template, not a Sheet", "out of range", "whole number",
        ];
        Assert.Equal(expected.Length, errors.Count);
        Assert.All(errors, (error, index) =>
        {
            Assert.StartsWith($"bad.json, line {index + 1} ", error.ToString());
            Assert.Contains(expected[index], error.Message);
        });
    }

    /// <summary>
    /// In turn: no text, an object left open, a second value after the first, no type, a number in
    /// place of an enum name, and a key given twice.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ \"type\": \"Sheet\" ")]
    [InlineData("{ \"type\": \"Sheet\" } {}")]
    [InlineData("{ \"Mode\": \"Error\" }")]
    [InlineData("{ \"type\": \"Sheet\", \"Mode\": \"7\" }")]
    [InlineData("{ \"type\": \"Sheet\", \"Mode\": \"Info\", \"Mode\": \"Error\" }")]
    public void A_broken_file_fails_every_time_and_is_named(string text)
    {
        using var game = new HeadlessGame(("broken.json", text));

        Assert.StartsWith(
            "broken.json", Assert.Throws<ContentException>(() => BuiltInAssets.Load<Sheet>("broken")).Message);
        // A failed load must not leave a null or half-read asset behind for the next caller.
        Assert.Throws<ContentException>(() => BuiltInAssets.Load<Sheet>("broken"));
        // Unlike a broken file, a missing one gives null and no exception.
        Assert.Null(BuiltInAssets.Load<Sheet>("absent"));
    }

    private sealed class Wiring : Component
    {
        [Saved] public Transform? Target { get; set; }

        [Saved] public Sheet? Data { get; set; }

        [Saved] public Tuning Tuning { get; set; } = new();

        [Saved] public List<Tuning> Spares { get; set; } = [];
    }

    /// <summary>
    /// Its properties are read from JSON without the Saved mark that those of Wiring carry. Low is
    /// a byte, which puts 300 out of range.
    /// </summary>
    private sealed class Tuning
    {
        public byte Low { get; set; }

        public int High { get; set; }

        public SceneObject? Where { get; set; }
    }

    private sealed class Sheet : DataAsset
    {
        [Saved] public Sheet? Other { get; set; }

        [Saved] public LogLevel Mode { get; set; }

        [Saved] public Color Tint { get; set; }

        /// <summary>
        /// Counts calls of OnEnable, so a sheet that was enabled anew for a second copy or by the
        /// loop would show 2.
        /// </summary>
        public int TimesEnabled { get; private set; }

        protected internal override void OnEnable() => TimesEnabled++;
    }
}
