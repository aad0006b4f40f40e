using Nexo;
using ZarnLibs;

namespace ZarnShooter.UI.Tests;

/// <summary>
/// A started view manager, in English, on the game's real content with the test's own files laid over it. A file
/// "Flow.json" is its flow data. Play it with <see cref="CanvasInjection"/>.
/// </summary>
internal class UiFixture : HeadlessGame
{
    public UiFixture(params (string File, string Text)[] files)
        : base(host => WithFiles(BuiltContent.Host(host), Files(files)))
    {
        Systems.Get().Install<ResourceSystem>().Install<LocalizationSystem>().Setup();
        SystemProperties.Language.Value = "en";
        Views = new SceneObject("UI").Add<ViewManager>();
        Views.FlowData = BuiltInAssets.Load<ViewFlowData>("Flow");
        Frames();
    }

    public ViewManager Views { get; }

    /// <summary>The template "NAME": a canvas with a view of that name.</summary>
    /// <param name="children">The JSON of its children, without the brackets.</param>
    /// <param name="view">The view's class.</param>
    public static (string File, string Text) Screen(
        string name, string children = "", string view = nameof(TestScreen)) =>
        ($"{name}.json", $$"""
            {
              "type": "Template", "name": "{{name}}",
              "components": { "Canvas": {}, "{{view}}": { "ViewName": "{{name}}" } },
              "children": [{{children}}]
            }
            """);

    /// <summary>The JSON of a picture of 200 by 80, placed from the middle of its parent.</summary>
    /// <param name="components">Its further components, without the braces.</param>
    public static string Box(string name, int x = 0, int y = 0, string components = "") => $$"""
        {
          "name": "{{name}}",
          "components": {
            "RectTransform": {
              "AnchorMin": [0.5, 0.5], "AnchorMax": [0.5, 0.5], "Size": [200, 80], "Position": [{{x}}, {{y}}]
            },
            "Image": {}, {{components}}
          }
        }
        """;

    /// <summary>The flow data.</summary>
    /// <param name="views">The JSON of its entries, without the brackets.</param>
    public static (string File, string Text) Flow(string startView, string views = "") =>
        ("Flow.json", $$"""{ "type": "ViewFlowData", "startView": "{{startView}}", "views": [{{views}}] }""");

    public View Push(string path, ViewLayerType layer = ViewLayerType.Main) =>
        Assert.IsAssignableFrom<View>(Views.PushView(path, layer));

    public View? Current(ViewLayerType layer = ViewLayerType.Main) => (View?)Views.GetCurrentView(layer);

    private static EngineHost WithFiles(EngineHost host, IAssetFiles own) =>
        host with { BuiltInFiles = new LayeredFiles(own, host.BuiltInFiles) };

    private sealed class LayeredFiles(IAssetFiles top, IAssetFiles bottom) : IAssetFiles
    {
        public IEnumerable<string> Paths => top.Paths.Union(bottom.Paths);

        public byte[] Read(string path) => (top.Paths.Contains(path) ? top : bottom).Read(path);
    }
}
