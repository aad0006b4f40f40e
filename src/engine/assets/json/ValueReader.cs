/*
 * Turns parsed JSON into values for saved members, led by the declared type of each member and not
 * by the shape of the JSON. Fill matches an object's entries to a target's members, and the
 * private Read picks a reader by type. Records go back through Fill, lists and maps through Read,
 * so the recursion follows the nesting. A mismatch throws a FormatException inside file.At, which
 * is given the token concerned.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using Newtonsoft.Json.Linq;

namespace Nexo;

/// <summary>Reads JSON into saved members, strictly: nothing is coerced and no entry is ignored.</summary>
/// <param name="findObject">Follows a reference to a scene object; null in files that hold no objects.</param>
internal sealed class ValueReader(JsonFile file, Func<string, SceneObject>? findObject = null)
{
    /// <summary>Sets the members that the JSON names and leaves the others as they are.</summary>
    public void Fill(object target, JObject json)
    {
        // The count belongs to the whole file, so its growth tells whether this object, with what
        // is nested in it, was read without errors.
        var errorsBefore = file.ErrorCount;
        var members = SavedMember.AllOf(target.GetType()).ToArray();
        foreach (var entry in json.Properties())
        {
            var member = Array.Find(members, member => member.Name == entry.Name);
            if (member is not null)
            {
                // Set is needed even after a patch, because a struct arrives as a boxed copy:
                // {"Mode": "Pixels"} for Canvas.Scaler changes the copy, which keeps its
                // DesignSize, and Set stores it.
                file.At(entry, () => member.Set(target, Read(entry.Value, member.Type, member.Get(target))));
            }
            else if (entry.Name != JsonFile.TypeKey)
            {
                var known = string.Join(", ", members.Select(member => member.Name));
                file.At(entry, () => throw new FormatException(
                    $"{target.GetType().Name} has no field \"{entry.Name}\"; it has {known}"));
            }
        }

        file.Source.Library.Audit?.Note(file.Source.FileName, json, target, file.ErrorCount == errorsBefore);
    }

    public T Read<T>(JToken json) =>
        (T)(Read(json, typeof(T)) ?? throw new FormatException($"expected a {typeof(T).Name}, not null"));

    /// <param name="present">The member's value so far. A record is patched, so an override can name one field.</param>
    private object? Read(JToken json, Type type, object? present = null)
    {
        // Null is a value only for classes and nullable structs. For a plain int it goes on to
        // ReadPrimitive, which throws "expected a whole number"; an int? that holds 5 is read as
        // an int.
        var underlying = Nullable.GetUnderlyingType(type);
        if (json.Type == JTokenType.Null && (underlying is not null || !type.IsValueType))
        {
            return null;
        }

        type = underlying ?? type;
        // The first match wins, so the order counts: a JArray is itself an IList and must meet the
        // JToken case before that one. What no case claims is read as a record.
        return type switch
        {
            _ when type.IsPrimitive || type == typeof(string) => ReadPrimitive(json, type),
            _ when type.IsEnum => ReadEnum(Read<string>(json), type),
            _ when type == typeof(Vector2) => new Vector2(JsonNumbers.Read(json, 2)),
            _ when type == typeof(Vector3) => new Vector3(JsonNumbers.Read(json, 3)),
            _ when type == typeof(Vector4) => new Vector4(JsonNumbers.Read(json, 4)),
            _ when type == typeof(Quaternion) => Rotations.FromEuler(Read<Vector3>(json)),
            _ when type.IsAssignableTo(typeof(JToken)) =>
                type.IsInstanceOfType(json) ? json : throw Expected(type.Name),
            _ when type.IsAssignableTo(typeof(IJsonValue)) => ReadOwnForm(json, type),
            _ when type.IsAssignableTo(typeof(Asset)) => ReadAsset(json, type),
            _ when type.IsAssignableTo(typeof(EngineObject)) => ReadSceneReference(Read<string>(json), type),
            _ when type.IsAssignableTo(typeof(IList)) => ReadList(json, type),
            _ when type.IsAssignableTo(typeof(IDictionary)) => ReadMap(json, type),
            _ => ReadRecord(json, type, present),
        };
    }

    private static object ReadPrimitive(JToken json, Type type)
    {
        // The token's kind is checked first because the conversion would coerce: the text "5"
        // would become 5, and 2.6 would be rounded for an int.
        var (fits, expected) = Type.GetTypeCode(type) switch
        {
            TypeCode.String => (json.Type == JTokenType.String, "a text"),
            TypeCode.Boolean => (json.Type == JTokenType.Boolean, "true or false"),
            TypeCode.Single or TypeCode.Double => (JsonNumbers.IsNumber(json), "a number"),
            _ => (json.Type == JTokenType.Integer, "a whole number"),
        };
        try
        {
            return fits ? Convert.ChangeType(json, type, CultureInfo.InvariantCulture) : throw Expected(expected);
        }
        catch (OverflowException)
        {
            // 300 for a byte passes as a whole number and overflows only in the conversion; here
            // it becomes a FormatException like other mismatches.
            throw new FormatException($"{json} is out of range for {type.Name}");
        }
    }

    /// <summary>
    /// Enum.TryParse also accepts numbers, even undefined ones, so a text that begins with a digit
    /// or a minus is refused before it. Names must match in case.
    /// </summary>
    private static object ReadEnum(string text, Type type) =>
        text is [not ('-' or (>= '0' and <= '9')), ..] && Enum.TryParse(type, text, out var value)
            ? value
            : throw new FormatException($"\"{text}\" is not one of {string.Join(", ", Enum.GetNames(type))}");

    private static object? ReadOwnForm(JToken json, Type type) =>
        type.GetMethod(nameof(Color.FromJson), BindingFlags.Public | BindingFlags.Static)!.Invoke(null, [json]);

    /// <summary>
    /// A text is a path into the library; an object in place becomes a new DataAsset. For a member
    /// of type Asset, the type key can name which kind.
    /// </summary>
    private Asset ReadAsset(JToken json, Type type)
    {
        if (json is JObject && (type.IsAssignableTo(typeof(DataAsset)) || type == typeof(Asset)))
        {
            // An asset is shared, so one written in place cannot point at the objects around it.
            var kind = type == typeof(Asset) ? typeof(DataAsset) : type;
            var inline = (DataAsset)new ValueReader(file).ReadRecord(json, kind, null);
            inline.OnEnable();
            return inline;
        }

        var path = Read<string>(json);
        var asset = file.Source.Library.Resolve(path, type)
            ?? throw new FormatException($"there is no {type.Name} \"{path}\"");
        return type.IsInstanceOfType(asset)
            ? asset
            : throw new FormatException($"\"{path}\" is a {asset.GetType().Name}, not a {type.Name}");
    }

    private EngineObject ReadSceneReference(string path, Type type)
    {
        var found = findObject?.Invoke(path) ?? throw new FormatException("an asset cannot refer to a scene object");
        // The path leads to an object, but the member may want a component: then the first of that
        // type is taken.
        return type.IsInstanceOfType(found)
            ? found
            : Array.Find(found.Components.ToArray(), type.IsInstanceOfType)
                ?? throw new FormatException($"{found} has no {type.Name}");
    }

    private IList ReadList(JToken json, Type type)
    {
        var items = json as JArray ?? throw Expected("a list");
        var itemType = type.GetElementType() ?? type.GenericTypeArguments[0];
        var array = Array.CreateInstance(itemType, items.Count);
        foreach (var (index, item) in items.Index())
        {
            // Each item has its own index, so one that fails does not shift those after it.
            file.At(item, () => array.SetValue(Read(item, itemType), index));
        }

        return type.IsArray ? array : (IList)Activator.CreateInstance(type, [array])!;
    }

    private IDictionary ReadMap(JToken json, Type type)
    {
        var map = (IDictionary)Activator.CreateInstance(type)!;
        var (keyType, valueType) = (type.GenericTypeArguments[0], type.GenericTypeArguments[1]);
        foreach (var entry in (json as JObject ?? throw Expected("an object")).Properties())
        {
            // Keys arrive as text, so a string or an enum works as the key type, while an int
            // fails with "expected a whole number".
            file.At(entry, () => map.Add(Read(new JValue(entry.Name), keyType)!, Read(entry.Value, valueType)));
        }

        return map;
    }

    private object ReadRecord(JToken json, Type type, object? present)
    {
        var entries = json as JObject ?? throw Expected($"an object with the fields of {type.Name}");
        // Naming a type gives a new object even where one is present, since the old one may be of
        // another class.
        if (!type.IsValueType && !type.IsSealed && entries[JsonFile.TypeKey] is { } name)
        {
            (type, present) = (Engine.Current.Host.Types.Resolve(Read<string>(name), type), null);
        }

        // An abstract type is no obstacle while a value is present, as that already has a concrete
        // class.
        if (present is null && type.IsAbstract)
        {
            throw new FormatException($"it needs a \"{JsonFile.TypeKey}\" that says which {type.Name} it is");
        }

        var record = present ?? Activator.CreateInstance(type, nonPublic: true)!;
        Fill(record, entries);
        return record;
    }

    private static FormatException Expected(string what) => new($"expected {what}");
}
