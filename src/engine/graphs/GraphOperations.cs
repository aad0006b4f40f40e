using System.Linq.Expressions;
using System.Reflection;

namespace Nexo.Graphs;

/// <summary>What a graph may call. Calls are compiled once, so that running them allocates nothing.</summary>
/// <param name="host">Carries the components to call. Without one, calls are checked and do nothing.</param>
internal sealed class GraphOperations(SceneObject? host)
{
    private readonly Dictionary<string, (Expression Target, MethodInfo Method)> byName = [];

    /// <summary>Adds the public methods that a component class declares, in place of any of the same names.</summary>
    public void Offer(string className)
    {
        var type = Engine.Current.Host.Types.Resolve(className, typeof(Component));
        var component = host is null
            ? null
            : Array.Find(host.Components.ToArray(), type.IsInstanceOfType)
                ?? throw new FormatException($"{host} has no {className}");
        var methods = type.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);
        foreach (var method in methods.Where(method => !method.IsSpecialName))
        {
            byName[method.Name] = (Expression.Constant(component, type), method);
        }
    }

    public (Expression Target, MethodInfo Method) Find(string name) => byName.TryGetValue(name, out var found)
        ? found
        : throw new FormatException($"there is no operation \"{name}\"");

    public Action Call(string text) => Compile<Action>(new CallParser(text, this).ReadCall(), static () => { });

    public Func<bool> Condition(string text) =>
        Compile<Func<bool>>(new CallParser(text, this).ReadCondition(), static () => false);

    private T Compile<T>(Expression body, T idle) => host is null ? idle : Expression.Lambda<T>(body).Compile();
}
