/*
 * Finds by reflection which members of a type content may set, and wraps each with its getter and
 * setter. AllOf caches the list for each type, and Find builds it from the parent's list and the
 * members that the type itself declares.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Nexo;

/// <summary>
/// A field or property that content sets and that copying carries over; see <see cref="SavedAttribute"/>.
/// </summary>
public sealed record SavedMember(MemberInfo Info, Type Type, Func<object, object?> Get, Action<object, object?> Set)
{
    /// <summary>
    /// DeclaredOnly leaves inherited members to the parent's own turn, where its private ones show
    /// up too.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, SavedMember[]> known = new();

    public string Name => Info.Name;

    /// <summary>A type's saved members, the base class's first.</summary>
    public static ReadOnlySpan<SavedMember> AllOf(Type type) => known.GetOrAdd(type, Find);

    private static SavedMember[] Find(Type type)
    {
        // Whatever is no EngineObject counts as a plain record, whose public members need no mark.
        var isRecord = !type.IsAssignableTo(typeof(EngineObject));
        bool IsSaved(MemberInfo member, bool isPublic) =>
            (isRecord && isPublic) || member.IsDefined(typeof(SavedAttribute), inherit: false);

        var fields = type.GetFields(Declared)
            .Where(field => IsSaved(field, field is { IsPublic: true, IsInitOnly: false }))
            .Select(field => new SavedMember(field, field.FieldType, field.GetValue, field.SetValue));
        // An init setter counts as writable; an indexer has no single value to save.
        var properties = type.GetProperties(Declared)
            .Where(property => property is { CanRead: true, CanWrite: true } && property.GetIndexParameters() is [])
            .Where(property => IsSaved(property, property.SetMethod!.IsPublic))
            .Select(property => new SavedMember(property, property.PropertyType, property.GetValue, property.SetValue));
        return [.. type.BaseType is { } parent ? AllOf(parent) : [], .. fields, .. properties];
    }
}
