/*
 * Builds a small content folder whose view flow is full of mistakes, and checks that the build
 * reports each expected one with its file and line. Screen supplies the templates that hold views,
 * the test writes them with a plain template, a broken one and the flow itself, and Build returns
 * the errors that are compared. Line numbers count from the first line of the raw string, so
 * adding or joining lines in the flow shifts the expected messages.
 */
namespace ZarnShooter.Content.Tests;

public sealed class FlowCheckTests
{
    [Fact]
    public void TheBuildReportsEveryFlowEntryThatLeadsNowhereOnItsLine()
    {
        using var shop = new Workshop();
        shop.Write("content/builtin/Menu.json", Screen("Menu"));
        shop.Write("content/builtin/Bar.json", Screen("Bar"));
        shop.Write("content/builtin/Prop.json", """{ "type": "Template" }""");
        shop.Write("content/builtin/Torn.json", """{ "type": "Template", "colour": 1 }""");
        shop.Write("content/bundles/extra/ui/Event.json", Screen("Event"));
        shop.Write("content/builtin/Flow.json", """
            { "type": "ViewFlowData",
              "startView": "Gone", "views": [
              { "Name": "Menu", "Path": "Menu", "KeyData": [
                { "Key": "top", "Value": "Bar" }, { "Key": "next", "Value": "extra@Event" },
                { "Key": "next", "Value": "Menu" },
                { "Key": "back", "Value": "Prop" },
                { "Key": "OnShop", "Value": "extra@Shop" },
                { "Key": "OnTorn", "Value": "Torn" }, { "Key": "OnNothing", "Value": "" }] },
              { "Name": "Panel", "Path": "Menu", "KeyList": [{ "Key": "OnInit" },
                { "Key": "OnInit" }] },
              { "Name": "Menu", "Path": "Menu" },
              { "Name": "Mneu", "Path": "Menu" },
              { "Name": "Lost", "Path": "Lost" },
              { "Name": "Bar", "Path": "Bar", "KeyData": [{ "Key": "top", "Value": "Bar" }] }] }
            """);

        string[] expected =
        [
            "Flow.json(2) there is no template \"Gone\"",
            "Flow.json(5) the key \"next\" has a target already",
            "Flow.json(6) \"Prop\" is no view",
            "Flow.json(7) there is no template \"extra@Shop\"",
            "Flow.json(10) the key \"OnInit\" has a script already",
            "Flow.json(11) the view \"Menu\" has an entry already",
            "Flow.json(12) \"Menu\" holds no view named \"Mneu\"",
            "Flow.json(13) there is no template \"Lost\"",
            "Flow.json(14) this would show \"Bar\" again, without end",
            "Torn.json(1) colour",
        ];
        var errors = shop.Build();

        // Contains alone would let surplus errors through, so the count is compared too. Order
        // does not matter. Each expected line is split at its first space, as text may stand
        // between place and message.
        Assert.Equal(expected.Length, errors.Length);
        Assert.All(expected.Select(line => line.Split(' ', 2)), parts =>
            Assert.Contains(errors, error => error.Contains(parts[0]) && error.Contains(parts[1])));
    }

    /// <summary>
    /// The inactive child makes Panel a view inside each screen, which is why the flow may name
    /// Panel with the path Menu, but not Mneu.
    /// </summary>
    private static string Screen(string name) => $$"""
        { "type": "Template", "components": { "View": { "ViewName": "{{name}}" } },
          "children": [{ "active": false, "components": { "ChildView": { "ViewName": "Panel" } } }] }
        """;
}
