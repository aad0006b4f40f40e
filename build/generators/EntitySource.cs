/*
 * Writes the entity class of one context, with a group of members for each component. Flags become
 * a bool property, while the others get a getter, a has-property and methods to add, replace and
 * remove. The generated members are thin wrappers that pass a slot constant from the context's
 * lookup class to the Entity base class.
 */
namespace Nexo.Generators;

/// <summary>The text of an entity class.</summary>
internal static class EntitySource
{
    public static string Entity(string context, List<ComponentDeclaration> components) => $$"""
        /// <summary>An entity of the {{context}} context.</summary>
        public sealed class {{context}}Entity : Entity
        {
        {{string.Join("\n\n", components.Select(component => component.IsFlag ? Flag(component) : Record(component)))}}
        }
        """;

    /// <summary>
    /// One static instance serves all entities, since a flag has no members that could differ
    /// between them.
    /// </summary>
    private static string Flag(ComponentDeclaration flag) => $$"""
            private static readonly {{flag.Type}} shared{{flag.Name}} = new();

            {{flag.Access}} bool is{{flag.Name}}
            {
                get => Has({{Slot(flag)}});
                set => SetFlag({{Slot(flag)}}, value, shared{{flag.Name}});
            }
        """;

    /// <summary>
    /// The names after "Add" and "Replace" match what ContextSource.Unique calls, with the same
    /// parameters in the same order.
    /// </summary>
    private static string Record(ComponentDeclaration record) => $$"""
            {{record.Access}} {{record.Type}} {{record.Getter}} => ({{record.Type}})Get({{Slot(record)}});

            {{record.Access}} bool has{{record.Name}} => Has({{Slot(record)}});

        {{Store("Add", record)}}

        {{Store("Replace", record)}}

            {{record.Access}} void Remove{{record.Name}}() => Remove({{Slot(record)}});
        """;

    /// <summary>
    /// The verb names both the generated method and the base method it calls. Either snippet must
    /// declare a local called "component", which the last line passes on, and brings its own
    /// indentation.
    /// </summary>
    private static string Store(string verb, ComponentDeclaration record) => $$"""
            {{record.Access}} void {{verb}}{{record.Name}}({{record.Parameters}})
            {
        {{(record.IsValue ? NewValue(record) : PooledRecord(record))}}
                {{verb}}({{Slot(record)}}, component);
            }
        """;

    /// <summary>
    /// A value type is built with an initializer: members X and Y give "{ X = newX, Y = newY }".
    /// </summary>
    private static string NewValue(ComponentDeclaration record)
    {
        var members = string.Join(", ", record.Members.Select(member => $"{member.Name} = {member.Parameter}"));
        return $"        var component = new {record.Type} {{ {members} }};";
    }

    /// <summary>
    /// A class instance comes from Take and not from a constructor, so each listed member is
    /// assigned before the instance is stored.
    /// </summary>
    private static string PooledRecord(ComponentDeclaration record) =>
        $"        var component = Take<{record.Type}>({Slot(record)});"
        + string.Concat(record.Members.Select(member => $"\n        component.{member.Name} = {member.Parameter};"));

    /// <summary>
    /// Refers to the slot by its constant, as in GameComponentsLookup.Score, so the generated code
    /// shows a name and not a bare number.
    /// </summary>
    private static string Slot(ComponentDeclaration component) =>
        $"{component.Context}ComponentsLookup.{component.Name}";
}
