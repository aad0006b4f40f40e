using System.Reflection;

namespace Nexo;

/// <summary>The classes that content may name: those of the engine and the game, and no others.</summary>
public sealed class TypeCatalog
{
    private readonly ILookup<string, Type> byShortName;

    public TypeCatalog(params IEnumerable<Assembly> gameAssemblies)
    {
        var assemblies = gameAssemblies.Append(typeof(TypeCatalog).Assembly).Distinct();
        Classes = [.. assemblies.SelectMany(assembly => assembly.GetTypes())
            .Where(type => type is { IsClass: true, ContainsGenericParameters: false })];
        byShortName = Classes.Where(type => !type.IsAbstract).ToLookup(type => type.Name);
    }

    /// <summary>All of them, with the abstract and static ones.</summary>
    public IReadOnlyList<Type> Classes { get; }

    /// <summary>The one class of that short name that is a <paramref name="kind"/>.</summary>
    /// <exception cref="FormatException">There is none, or more than one.</exception>
    public Type Resolve(string name, Type kind) =>
        byShortName[name].Where(type => type.IsAssignableTo(kind)).ToArray() switch
        {
            [var only] => only,
            [] => throw new FormatException($"there is no {kind.Name} type \"{name}\""),
            var several => throw new FormatException($"\"{name}\" could be {string.Join<Type>(" or ", several)}"),
        };
}
