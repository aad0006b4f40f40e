/*
 * Searches the game's assemblies by reflection for static fields whose content can change, and
 * fails with their names. The search starts at the assembly of App.GameTypes and follows
 * references to the Nexo and ZarnShooter assemblies.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace ZarnShooter.Tests;

public sealed class StaticStateTests
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// A plain static would leak from one test's game into the next, and into those running beside it.
    /// </summary>
    [Fact]
    public void Mutable_statics_live_in_a_GameStatic()
    {
        var offenders =
            from assembly in OurAssemblies(typeof(App.GameTypes).Assembly).Distinct()
            from type in assembly.GetTypes()
            where !type.IsDefined(typeof(CompilerGeneratedAttribute)) && type.Name != "StaticSlots"
            from field in type.GetFields(Statics)
            where !field.IsLiteral && (!field.IsInitOnly || IsGrowable(field.FieldType))
            select $"{type.Name}.{field.Name}";

        Assert.Empty(offenders.ToList());
    }

    /// <summary>
    /// A readonly field still leaks if its object can grow, such as a List or a Subject. Fields
    /// typed as interfaces pass, as they are no classes.
    /// </summary>
    private static bool IsGrowable(Type type) =>
        type is { IsClass: true, Namespace: "System.Collections.Generic" } && type.IsAssignableTo(typeof(IEnumerable))
        || type.Namespace == "System.Reactive.Subjects";

    /// <summary>
    /// An assembly reached by two routes is returned twice, hence the caller's Distinct.
    /// </summary>
    private static IEnumerable<Assembly> OurAssemblies(Assembly top) => top.GetReferencedAssemblies()
        .Where(name => name.Name!.Split('.')[0] is nameof(Nexo) or nameof(ZarnShooter))
        .SelectMany(name => OurAssemblies(Assembly.Load(name)))
        .Append(top);
}
