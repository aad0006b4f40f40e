namespace ZarnShooter.UI.Tests;

/// <summary>Pieces of JSON that the views' tests build screens from.</summary>
internal static class Widgets
{
    /// <summary>A button that posts its own name.</summary>
    public static string Press(string name, int x = 0, string kind = nameof(Button), bool backKey = false) =>
        UiFixture.Box(name, x, 0, $$"""
            "PushButton": {},
            "{{kind}}": { "ButtonEventName": "{{name}}", "OSBackKey": {{(backKey ? "true" : "false")}} }
            """);

    public static string Nested(string name, string children = "") =>
        $$"""{ "name": "{{name}}", "components": { "{{nameof(TracedScreen)}}": {} }, "children": [{{children}}] }""";

    /// <summary>A view's entry in the flow data.</summary>
    public static string Entry(string name, params (string Key, string Target)[] targets)
    {
        var pairs = targets.Select(pair => $$"""{ "Key": "{{pair.Key}}", "Value": "{{pair.Target}}" }""");
        return $$"""{ "Name": "{{name}}", "Path": "{{name}}", "KeyData": [{{string.Join(',', pairs)}}] }""";
    }
}
