using System.Reflection;
using Nexo;
using ZarnShooter.UI.Actions;

namespace ZarnShooter.UI;

/// <summary>Lets UI scripts call a static method that has no parameters, under this name.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class GraphFunction(string functionName) : Attribute
{
    public string FunctionName { get; } = functionName;
}

/// <summary>Connects <see cref="GraphFunction"/>s with scripts. Their class may derive from it, but need not.</summary>
public abstract class BaseGraphFunction : Component
{
    private static readonly GameStatic<CmdBaseReturn?> cmdFunction = new();

    /// <summary>Reports a value to the script that called the running function.</summary>
    public static void SetResult(object? value) => cmdFunction.Value?.SetReturn(value);

    /// <summary>Appends the names under which scripts can call the functions of an object's class.</summary>
    public static void GetListFunction(object owner, List<string> names) =>
        names.AddRange(FunctionsOf(owner.GetType()).Select(function => function.Name));

    public static void InvokeStaticFunction(Type type, string functionName, CmdBaseReturn command)
    {
        if (Find(type, functionName) is not { } method)
        {
            DebugLog.Error($"Graph Native function not found: {functionName}");
            return;
        }

        cmdFunction.Value = command;
        try
        {
            method.Invoke(null, BindingFlags.DoNotWrapExceptions, binder: null, parameters: null, culture: null);
        }
        finally
        {
            cmdFunction.Value = null;
        }
    }

    internal static MethodInfo? Find(Type type, string functionName) =>
        FunctionsOf(type).FirstOrDefault(function => function.Name == functionName).Method;

    private static IEnumerable<(string Name, MethodInfo Method)> FunctionsOf(Type type) =>
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        from mark in method.GetCustomAttributes<GraphFunction>()
        select (mark.FunctionName, method);
}
