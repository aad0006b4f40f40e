namespace Nexo.Entities;

/// <summary>
/// Marks the partial class that owns a game's contexts. For each name the generator writes a context, an entity
/// class, a matcher class, a components lookup and a <see cref="ContextAttribute"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class EntityContextsAttribute(params string[] names) : Attribute
{
    public IReadOnlyList<string> Names { get; } = names;
}

/// <summary>
/// Gives a component a slot in a context: <c>[Game(16)]</c>. Its public settable members become the arguments of Add
/// and Replace. A class is pooled, a struct is stored as a boxed copy, and a class without members is a flag.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public abstract class ContextAttribute(string contextName, int slot) : Attribute
{
    public string ContextName { get; } = contextName;

    public int Slot { get; } = slot;
}

/// <summary>At most one entity carries this component, and the context gets accessors for it.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class UniqueAttribute : Attribute;
