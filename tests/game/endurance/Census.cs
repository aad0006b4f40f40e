using System.Reflection;
using System.Runtime.CompilerServices;

namespace ZarnShooter.Tests;

/// <summary>
/// Counts, type by type, everything that an object keeps alive. Taken from the engine it covers the whole game, with
/// its statics, entities and subscriptions, and nothing of the games that other tests run in the same process.
/// </summary>
internal static class Census
{
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static Dictionary<Type, int> Take(object root, params object[] leftOut)
    {
        Dictionary<Type, int> counts = [];
        HashSet<object> seen = new(leftOut, ReferenceEqualityComparer.Instance);
        Stack<object> pending = new([root]);
        while (pending.TryPop(out var item))
        {
            var type = item.GetType();
            if (LeadsOutOfTheGame(item) || !(type.IsValueType || seen.Add(item)))
            {
                continue;
            }

            if (!type.IsValueType)
            {
                counts[type] = counts.GetValueOrDefault(type) + 1;
            }

            foreach (var held in HeldBy(item).OfType<object>())
            {
                pending.Push(held);
            }
        }

        return counts;
    }

    private static bool LeadsOutOfTheGame(object item) =>
        item is MemberInfo or Assembly or Module or Pointer or Thread or ExecutionContext or Task or TaskScheduler
        || item.GetType().IsPrimitive;

    private static IEnumerable<object?> HeldBy(object item)
    {
        if (item is Array array)
        {
            return CanRefer(array.GetType().GetElementType()!) ? array.Cast<object?>() : [];
        }

        return FieldsOf(item.GetType()).Select(field => field.GetValue(item));
    }

    private static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type is null ? [] : type.GetFields(OwnFields).Concat(FieldsOf(type.BaseType));

    private static bool CanRefer(Type type) => !type.IsValueType || (bool)typeof(RuntimeHelpers)
        .GetMethod(nameof(RuntimeHelpers.IsReferenceOrContainsReferences))!.MakeGenericMethod(type).Invoke(null, null)!;
}
