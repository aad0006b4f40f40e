/*
 * Ships two bundles whose files have identical names and checks that a view address picks the
 * right screen and text. Ship writes an archive into the streaming folder, Download makes it
 * available, and only then can PushView find the view. The manifest archive is shipped before the
 * systems are set up.
 */
using System.IO.Compression;
using Nexo;
using Nexo.UI;
using ZarnLibs;

namespace ZarnShooter.UI.Tests;

public sealed class BundledViewTests
{
    [Fact]
    public void Two_bundles_each_bring_a_screen_and_its_texts_under_the_same_names()
    {
        using var game = new HeadlessGame(
            ("ConfigGame.json", """{ "type": "ConfigGame" }"""),
            ("DataVersions.txt", """{ "dataVersion": "1" }"""),
            ("BundlesConfig.txt", """{ "spring": { "Mode": "Local" }, "autumn": { "Mode": "Local" } }"""),
            ("languages/en.json", """{ "type": "Localization" }"""));
        Ship(game, "AssetBundles", ($"{BundleManifest.AssetName}.json", """{ "type": "BundleManifest" }"""));
        Systems.Get().Install<BundleSystem>().Install<ResourceSystem>().Install<LocalizationSystem>().Setup();
        SystemProperties.Language.Value = "en";
        var views = new SceneObject("UI").Add<ViewManager>();
        game.Frames();

        foreach (var bundle in new[] { "spring", "autumn" })
        {
            // The view is missing until its own bundle is loaded. On the second pass spring's Fair
            // is already there and must not be returned for autumn.
            Assert.Null(views.PushView($"{bundle}@Fair", ViewLayerType.Main));
            Ship(game, bundle, Screen(bundle), Texts(bundle));
            var download = BundleSystem.Instance.Download(bundle);
            game.Await(() => download.Value is not null);

            var view = Assert.IsType<TestScreen>(views.PushView($"{bundle}@Fair", ViewLayerType.Main));
            game.Frames();

            Assert.Equal($"The {bundle} fair", view.Owner.GetInTree<Label>()!.Text);
        }
    }

    /// <summary>
    /// The label's text is a key, the bundle's name, which exists only in that bundle's en.json.
    /// Seeing "The spring fair" therefore proves that both the screen and its text were found.
    /// </summary>
    private static (string, string) Screen(string bundle) => ("Fair.json", $$"""
        {
          "type": "Template", "components": { "TestScreen": { "IsUIBundle": true, "UIBundleName": "{{bundle}}" } },
          "children": [{ "components": { "Label": { "Text": "{{bundle}}" } } }]
        }
        """);

    private static (string, string) Texts(string bundle) => ("en.json", $$"""
        { "type": "Localization", "dataArray": [{ "Key": "{{bundle}}", "Values": ["The {{bundle}} fair"] }] }
        """);

    private static void Ship(HeadlessGame game, string bundle, params (string File, string Text)[] files)
    {
        var path = Path.Combine(game.Engine.Host.StreamingFolder, $"{bundle}.kbx");
        // Create mode fails if the archive already exists, so a bundle can be shipped once per
        // game.
        using var zip = ZipFile.Open(path, ZipArchiveMode.Create);
        foreach (var (file, text) in files)
        {
            // The writer has to be closed before the next entry is made, as an archive being
            // created allows one open entry at a time.
            using var writer = new StreamWriter(zip.CreateEntry(file).Open());
            writer.Write(text);
        }
    }
}
