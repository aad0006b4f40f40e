/*
 * Copies an object tree in two passes. CopyInto first has CopyShape build the objects and
 * components and record each original with its copy in one map, then has CopyMembers fill in the
 * components' saved members. The order matters: a member may refer to anything in the tree, so the
 * map must be complete before CopyValue looks a reference up.
 */
using System.Collections;

namespace Nexo;

/// <summary>Copies a tree of objects into a dormant one, pointing the references inside it at the copies.</summary>
internal sealed class TreeCopier
{
    private readonly Dictionary<EngineObject, EngineObject> copies = [];

    /// <summary>Gives an empty dormant object everything that the source has but its name.</summary>
    public static SceneObject CopyInto(SceneObject source, SceneObject empty)
    {
        var copier = new TreeCopier();
        var root = copier.CopyShape(source, empty);
        foreach (var (original, copy) in copier.copies)
        {
            // Objects and transforms are in the map only as targets for references, since
            // CopyShape has already set their state.
            if (original is Component and not Transform)
            {
                copier.CopyMembers(original, copy);
            }
        }

        return root;
    }

    private SceneObject CopyShape(SceneObject source, SceneObject copy)
    {
        (copy.Tag, copy.Layer, copy.Active, copy.IsStatic) = (source.Tag, source.Layer, source.Active, source.IsStatic);
        var transform = source.Transform;
        copy.Transform.SetLocal(transform.LocalPosition, transform.LocalRotation, transform.LocalScale);
        copies[source] = copy;
        foreach (var component in source.Components)
        {
            // The new object already has its Transform, so that one is paired rather than added.
            copies[component] = component is Transform ? copy.Transform : copy.Add(component.GetType());
        }

        foreach (var child in transform.Children)
        {
            CopyShape(child.Owner, new SceneObject(child.Name, copy.Transform));
        }

        return copy;
    }

    private object CopyMembers(object source, object copy)
    {
        foreach (var member in SavedMember.AllOf(source.GetType()))
        {
            member.Set(copy, CopyValue(member.Get(source)));
        }

        return copy;
    }

    private object? CopyValue(object? value)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject reference:
                // A reference out of the tree is not in the map and stays as it is, so both trees
                // share its target.
                return copies.GetValueOrDefault(reference, reference);
            case IJsonValue or string or Enum or Vector2 or Vector3 or Vector4 or Quaternion:
            case Newtonsoft.Json.Linq.JToken:
            case var _ when value.GetType().IsPrimitive:
                return value;
            // Arrays are also IList, but Add throws on them, so this case must come before that
            // one.
            case Array array:
                var arrayCopy = (Array)array.Clone();
                for (var i = 0; i < array.Length; i++)
                {
                    arrayCopy.SetValue(CopyValue(array.GetValue(i)), i);
                }

                return arrayCopy;
            case IList list:
                var listCopy = (IList)Fresh(value);
                foreach (var item in list)
                {
                    listCopy.Add(CopyValue(item));
                }

                return listCopy;
            case IDictionary map:
                var mapCopy = (IDictionary)Fresh(value);
                foreach (DictionaryEntry entry in map)
                {
                    // Keys are carried over uncopied, even one that refers into the tree.
                    mapCopy.Add(entry.Key, CopyValue(entry.Value));
                }

                return mapCopy;
            default:
                return CopyMembers(value, Fresh(value));
        }
    }

    /// <summary>
    /// A class without a parameterless constructor, public or not, makes this throw.
    /// </summary>
    private static object Fresh(object like) => Activator.CreateInstance(like.GetType(), nonPublic: true)!;
}
