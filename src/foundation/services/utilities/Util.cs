using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Nexo;

namespace ZarnLibs;

/// <summary>What the services ask about the connection and the date, and a shallow copy of any record.</summary>
public static class Util
{
    private const BindingFlags PublicInstance = BindingFlags.Public | BindingFlags.Instance;

    public static bool IsInternetAvailable() => Network.Reachability != Reachability.None;

    public static bool IsOnWifi() => Network.Reachability == Reachability.LocalNetwork;

    public static bool IsOnMobileNetwork() => Network.Reachability == Reachability.Carrier;

    /// <summary>The ticks of today's local midnight: one value for the whole day.</summary>
    public static long GetCurrentDate() => GameTime.Now.Date.Ticks;

    /// <inheritdoc cref="Clone(object, Type)"/>
    [return: NotNullIfNotNull(nameof(source))]
    public static T? Clone<T>(T? source) => (T?)Clone(source, typeof(T));

    /// <summary>
    /// Copies an array element by element, and an object by its public fields and the settable properties that
    /// <paramref name="type"/> itself declares. What those members refer to is shared with the source.
    /// </summary>
    [return: NotNullIfNotNull(nameof(source))]
    public static object? Clone(object? source, Type type) => source switch
    {
        null => null,
        _ when type.IsArray => CloneArray((Array)source, type.GetElementType()!),
        _ when type.IsPrimitive || type == typeof(string) => source,
        _ when type.IsEnum => Enum.Parse(type, source.ToString()!),
        _ => CloneMembers(source, type),
    };

    private static Array CloneArray(Array source, Type elementType)
    {
        var copy = Array.CreateInstance(elementType, source.Length);
        for (var i = 0; i < source.Length; i++)
        {
            copy.SetValue(Clone(source.GetValue(i), elementType), i);
        }

        return copy;
    }

    private static object CloneMembers(object source, Type type)
    {
        var copy = Activator.CreateInstance(type)!;
        foreach (var field in type.GetFields(PublicInstance).Where(field => !field.IsInitOnly))
        {
            field.SetValue(copy, field.GetValue(source));
        }

        foreach (var property in type.GetProperties(PublicInstance | BindingFlags.DeclaredOnly))
        {
            if (property is { CanRead: true, CanWrite: true } && property.GetIndexParameters() is [])
            {
                property.SetValue(copy, property.GetValue(source));
            }
        }

        return copy;
    }
}
