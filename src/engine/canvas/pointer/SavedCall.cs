/*
 * Resolves a method by name through reflection and calls it on a component of the target. Check
 * and InvokeAll both go through Find, so content is checked by the same rule that applies at run
 * time. Nothing is cached: each call searches again.
 */
using System.Reflection;

namespace Nexo.UI;

/// <summary>A listener that content sets up: a public method without parameters on a component of an object.</summary>
public sealed class SavedCall : IChecksItself
{
    public SceneObject? Target { get; set; }

    public string Method { get; set; } = "";

    private string Problem => $"no component of {Target?.ToString() ?? "the Target"} has a public {Method}()";

    public void Check(ContentCheck check)
    {
        if (Find() is null)
        {
            check.Fail(Problem, nameof(Method));
        }
    }

    internal static void InvokeAll(ReadOnlySpan<SavedCall> calls)
    {
        foreach (var call in calls)
        {
            // Throwing here also skips the calls after this one.
            var (component, method) = call.Find() ?? throw new InvalidOperationException(call.Problem);
            method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, null, null);
        }
    }

    private (Component, MethodInfo)? Find()
    {
        foreach (var component in Target is null ? [] : Target.Components)
        {
            // The empty list picks the overload without parameters; the first component that has
            // one wins.
            if (component.GetType().GetMethod(Method, BindingFlags.Instance | BindingFlags.Public, []) is { } method)
            {
                return (component, method);
            }
        }

        return null;
    }
}
