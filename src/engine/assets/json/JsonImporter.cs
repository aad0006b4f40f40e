/*
 * Parses a JSON file and makes the asset that its "type" asks for. A scene is handed its JSON,
 * while templates and data assets are announced to the library first and filled after. Mistakes
 * gather in the shared JsonFile and are thrown together at the end.
 */
using Newtonsoft.Json.Linq;

namespace Nexo;

/// <summary>Loads a ".json" file as the template, scene or data asset that its "type" names.</summary>
internal static class JsonImporter
{
    public static Asset Import(AssetFile source)
    {
        var file = new JsonFile(source);
        var json = file.Parse();
        var asset = json[JsonFile.TypeKey] switch
        {
            JValue { Value: nameof(Scene) } => new Scene(source, json),
            JValue { Value: nameof(Template) } => ReadTemplate(file, json),
            JValue { Value: string type } => ReadDataAsset(file, json, type),
            _ => throw new FormatException($"it needs a \"{JsonFile.TypeKey}\": Template, Scene or a data asset class"),
        };
        // Comes before OnEnable, so a data asset read with mistakes is not enabled here.
        file.ThrowIfAnyErrors();
        (asset as DataAsset)?.OnEnable();
        return asset;
    }

    private static Template ReadTemplate(JsonFile file, JObject json)
    {
        var source = file.Source;
        var template = new Template(SceneObject.Dormant(Path.GetFileName(source.AssetPath))) { IsIncomplete = true };
        // Announced while still incomplete, so that a nested file that leads back here meets the
        // mark and TreeReader.Nest can refuse it.
        source.Library.Announce(source.AssetPath, template);
        new TreeReader(file).ReadTemplate(json, template.Root);
        template.IsIncomplete = false;
        return template;
    }

    private static Asset ReadDataAsset(JsonFile file, JObject json, string typeName)
    {
        var type = Engine.Current.Host.Types.Resolve(typeName, typeof(DataAsset));
        var asset = (Asset)Activator.CreateInstance(type, nonPublic: true)!;
        file.Source.Library.Announce(file.Source.AssetPath, asset);
        new ValueReader(file).Fill(asset, json);
        return asset;
    }
}
