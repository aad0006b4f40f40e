/*
 * Builds the object tree of a template or scene from JSON in two passes. ReadNew copies in the
 * base template, then Apply handles the entries in file order, going down through children and
 * overrides. ReadComponent only finds, adds or removes components and puts those to set in
 * unfilled; once the tree stands, Fill sets their members and resolves paths through Find.
 * JsonFile.At notes mistakes in the content and lets reading go on. ReadScene throws them itself
 * at its end, while ReadTemplate leaves that to its caller. An instance keeps its lists, so it
 * serves one reading.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;
using Nexo.UI;

namespace Nexo;

/// <summary>
/// Reads the objects of a template or a scene: first the whole shape, then the components' members, so that a
/// reference may point anywhere in the file.
/// </summary>
internal sealed class TreeReader(JsonFile file)
{
    private const string BaseKey = "template";
    private const string ObjectsKey = "objects";
    private const string Keys =
        "name, template, active, static, tag, layer, position, rotation, scale, rect, components, children, overrides";

    private readonly ValueReader values = new(file);
    /// <summary>
    /// Filled in this order, so an override that names a component again comes after the earlier
    /// entry and wins.
    /// </summary>
    private readonly List<(Component Component, JObject Json)> unfilled = [];

    // The objects that this file writes itself, which "@Name" prefers to those of nested templates.
    private readonly HashSet<SceneObject> written = [];
    private List<SceneObject> roots = [];

    public void ReadTemplate(JObject json, SceneObject root)
    {
        roots.Add(root);
        ReadNew(json, root);
        unfilled.ForEach(Fill);
    }

    /// <summary>Reads a scene's roots into a list, yielding the share that is done after each piece of work.</summary>
    public IEnumerable<float> ReadScene(JObject json, List<SceneObject> sceneRoots)
    {
        // As an iterator this runs only while the caller enumerates: stopping early leaves
        // components unfilled and the gathered mistakes unthrown.
        roots = sceneRoots;
        foreach (var stray in json.Properties().Where(entry => entry.Name is not (JsonFile.TypeKey or ObjectsKey)))
        {
            file.At(stray, () => throw new FormatException($"a scene has only \"{ObjectsKey}\""));
        }

        JArray objects = [];
        file.At(json, () => objects = values.Read<JArray>(json[ObjectsKey] ?? new JArray()));
        foreach (var (index, item) in objects.Index())
        {
            roots.Add(SceneObject.Dormant(""));
            file.At(item, () => ReadNew(values.Read<JObject>(item), roots[^1]));
            // The shape is the first half of the progress: the second of 4 objects gives 2 / 4 / 2
            // = 0.25.
            yield return (index + 1f) / objects.Count / 2;
        }

        foreach (var (index, component) in unfilled.Index())
        {
            Fill(component);
            // The members are the second half: the second of 4 components gives (1 + 0.5) / 2 =
            // 0.75.
            yield return (1 + ((index + 1f) / unfilled.Count)) / 2;
        }

        file.ThrowIfAnyErrors();
    }

    private void ReadNew(JObject json, SceneObject target)
    {
        written.Add(target);
        if (json[BaseKey] is { } basePath)
        {
            // Without its base, everything else that is said about the object would be reported as wrong too.
            var hasBase = false;
            file.At(basePath, () => hasBase = Nest(values.Read<Template>(basePath), target));
            if (!hasBase)
            {
                return;
            }
        }

        // Follows the base copy, so all of it turns static too, and precedes the entries, so the
        // object's own "static" has the last word.
        if (target.Transform.Parent is { Owner.IsStatic: true })
        {
            SetStatic(target, true);
        }

        // File order matters here: overrides find only children that are already read, and new
        // children inherit the layer set before them.
        foreach (var entry in json.Properties().Where(entry => entry.Name != BaseKey))
        {
            file.At(entry, () => Apply(entry, target));
        }
    }

    private static bool Nest(Template template, SceneObject target)
    {
        if (template.IsIncomplete)
        {
            throw new FormatException($"\"{template.AssetPath}\" contains or refers to the file that nests it");
        }

        TreeCopier.CopyInto(template.Root, target);
        // A new child or scene root starts with "" and takes the base's name, until its own "name"
        // entry is applied. A template's root already has its file's name and keeps it.
        target.Name = target.Name.Length > 0 ? target.Name : template.Root.Name;
        return true;
    }

    private void Apply(JProperty entry, SceneObject target)
    {
        var json = entry.Value;
        switch (entry.Name)
        {
            // Only the file's top object may have a type, which JsonImporter has already used; in
            // any other object it falls to the default.
            case JsonFile.TypeKey when entry.Parent == entry.Root: break;
            case "name": target.Name = values.Read<string>(json); break;
            case "active": target.Active = values.Read<bool>(json); break;
            case "static": SetStatic(target, values.Read<bool>(json)); break;
            case "tag": target.Tag = KnownTag(values.Read<string>(json)); break;
            case "layer": SetLayer(target, LayerMask.IndexOf(values.Read<string>(json))); break;
            case "position": target.Transform.LocalPosition = values.Read<Vector3>(json); break;
            case "rotation": target.Transform.LocalEuler = values.Read<Vector3>(json); break;
            case "scale": target.Transform.LocalScale = values.Read<Vector3>(json); break;
            case "rect": values.Read<Placement>(json).ApplyTo(RectTransform.Of(target)); break;
            case "components": ForEachEntry(json, component => ReadComponent(component, target)); break;
            case "overrides": ForEachEntry(json, change => ReadOverride(change, target)); break;
            case "children": ReadChildren(values.Read<JArray>(json), target); break;
            default: throw new FormatException($"an object has no \"{entry.Name}\" here; it has {Keys}");
        }
    }

    private void ForEachEntry(JToken json, Action<JProperty> read)
    {
        foreach (var entry in values.Read<JObject>(json).Properties())
        {
            file.At(entry, () => read(entry));
        }
    }

    private void ReadChildren(JArray children, SceneObject parent)
    {
        foreach (var item in children)
        {
            var child = new SceneObject("", parent.Transform) { Layer = parent.Layer };
            file.At(item, () => ReadNew(values.Read<JObject>(item), child));
        }
    }

    private void ReadOverride(JProperty change, SceneObject nested)
    {
        var target = change.Name is ['@', .. var name] ? Search(name, [nested]) : Follow(change.Name, nested);
        // Goes through Apply, not ReadNew, so an override takes the same entries as an object but
        // not "template".
        ForEachEntry(change.Value, entry => Apply(entry, target));
    }

    /// <summary>"Type" is the first component of that class and "Type#2" the second; null removes it.</summary>
    private void ReadComponent(JProperty entry, SceneObject target)
    {
        var key = entry.Name.Split('#', 2);
        var type = Engine.Current.Host.Types.Resolve(key[0], typeof(Component));
        // "Light#2" gives 2, which is position 1 below; a bare "Light" means the first.
        var number = key.Length > 1 ? int.Parse(key[1], CultureInfo.InvariantCulture) : 1;
        if (type == typeof(Transform))
        {
            throw new FormatException("the transform is set by the object's position, rotation and scale");
        }

        // Compares exact classes, so a subclass neither counts nor matches.
        var present = target.Components.ToArray().Where(other => other.GetType() == type)
            .ElementAtOrDefault(number - 1);
        if (entry.Value.Type == JTokenType.Null)
        {
            (present ?? throw new FormatException($"{target} has no {entry.Name} to remove")).DestroyNow();
            return;
        }

        unfilled.Add((present ?? target.Add(type), values.Read<JObject>(entry.Value)));
    }

    /// <summary>
    /// Each component gets its own reader, because plain paths start at its owner.
    /// </summary>
    private void Fill((Component Component, JObject Json) item) =>
        new ValueReader(file, path => Find(path, item.Component.Owner)).Fill(item.Component, item.Json);

    /// <summary>
    /// "@Name/Child" starts at the object of that name in the file; any other path starts at the owner.
    /// </summary>
    private SceneObject Find(string path, SceneObject owner) =>
        path is ['@', .. var rest] ? Search(rest, roots) : Follow(path, owner);

    private SceneObject Search(string path, List<SceneObject> trees)
    {
        // "Door/Frame/Lock" splits into "Door", which is searched for, and "Frame/Lock", which is
        // followed from there.
        var parts = path.Split('/', 2);
        var named = trees.SelectMany(tree => tree.GetAllInTree<Transform>(includeInactive: true))
            .Select(transform => transform.Owner)
            .Where(candidate => candidate.Name == parts[0])
            .ToList();
        // Nested objects count only if this file writes none of that name: one written "Lamp"
        // beats two nested ones, but two written ones are an error.
        return (named.Exists(written.Contains) ? named.FindAll(written.Contains) : named) switch
        {
            [var only] => Follow(parts.ElementAtOrDefault(1) ?? "", only),
            [] => throw new FormatException($"no object is named \"{parts[0]}\""),
            var several => throw new FormatException($"\"@{parts[0]}\" could be {string.Join(" or ", several)}"),
        };
    }

    private static SceneObject Follow(string path, SceneObject start) =>
        start.Transform.Follow(path)?.Owner ?? throw new FormatException($"{start} has nothing at \"{path}\"");

    /// <summary>The descendants so far that were on the object's layer move with it.</summary>
    private static void SetLayer(SceneObject target, int layer)
    {
        // Children go first, as the comparison needs the target's old layer. Setting 8 on an
        // object at 0 moves a child at 0 and leaves one at 5, with all below it.
        foreach (var child in target.Transform.Children)
        {
            if (child.Owner.Layer == target.Layer)
            {
                SetLayer(child.Owner, layer);
            }
        }

        target.Layer = layer;
    }

    /// <summary>
    /// Unlike a layer, this overrides whatever the descendants had.
    /// </summary>
    private static void SetStatic(SceneObject target, bool isStatic) =>
        target.GetAllInTree<Transform>(includeInactive: true).ForEach(each => each.Owner.IsStatic = isStatic);

    private static string KnownTag(string tag)
    {
        var tags = ProjectSettings.Current.Tags;
        return tags.Contains(tag)
            ? tag
            : throw new FormatException($"there is no tag \"{tag}\"; the tags are {string.Join(", ", tags)}");
    }
}
