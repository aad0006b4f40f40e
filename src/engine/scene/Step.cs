using System.Collections.Concurrent;
using System.Reflection;

namespace Nexo;

/// <summary>The steps of a <see cref="Component"/>. Those before <see cref="Create"/> are run from lists.</summary>
internal enum Step
{
    Physics,
    Frame,
    LateFrame,
    Pause,
    Resume,
    Quit,
    Create,
    Enable,
    Start,
    Disable,
    Destroy,
}

/// <summary>Knows which listed steps a component class overrides, so that the others cost it nothing.</summary>
internal static class OverriddenSteps
{
    public const int ListCount = (int)Step.Create;

    private static readonly ConcurrentDictionary<Type, Step[]> known = new();

    public static Step[] Of(Type type) => known.GetOrAdd(type, Find);

    public static string MethodName(Step step) => $"On{(step == Step.Resume ? Step.Pause : step)}";

    private static Step[] Find(Type type)
    {
        var overrides = type.GetMethods(BindingFlags.Instance | BindingFlags.NonPublic)
            .Where(method => method.DeclaringType != typeof(Component))
            .Where(method => method.GetBaseDefinition().DeclaringType == typeof(Component))
            .Select(method => method.Name)
            .ToHashSet();
        return [.. Enum.GetValues<Step>().Where(step => step < Step.Create && overrides.Contains(MethodName(step)))];
    }
}
