/*
 * Writes C# source as text: one part for the root class that owns the contexts, and for each
 * context its attribute, slot lookup, matchers and context class. The pieces refer to each other
 * by names built from the context's name, such as GameEntity, GameMatcher and
 * GameComponentsLookup, so a change to one pattern must be made in all of them and in
 * EntitySource. The component lists must come in slot order without repeats, as SlotRules.Check
 * returns them.
 */
namespace Nexo.Generators;

/// <summary>The text of the root class, and of a context with its attribute, lookup and matchers.</summary>
internal static class ContextSource
{
    /// <summary>
    /// The context "Game" becomes a property "game" of type GameContext. The array lists the
    /// properties in the order of the declaration, and being an expression it picks up a context
    /// that was replaced.
    /// </summary>
    public static string Root(RootDeclaration root) => $$"""
        partial class {{root.Name}}
        {
        {{Lines(root.Contexts, name => $"public {name}Context {name.LowerFirst()} {{ get; set; }} = new();")}}

            /// <summary>A new array of the contexts, in their order.</summary>
            public EntityContext[] allContexts => [{{string.Join(", ", root.Contexts.Select(Names.LowerFirst))}}];

            /// <summary>Resets each context.</summary>
            public void Reset()
            {
                foreach (var context in allContexts)
                {
                    context.Reset();
                }
            }
        }
        """;

    /// <summary>
    /// Only unique components that carry data get members on the context itself; a unique flag gets
    /// none here.
    /// </summary>
    public static string Context(string name, List<ComponentDeclaration> components) => $$"""
        /// <summary>Gives a component a slot in the {{name}} context.</summary>
        public sealed class {{name}}Attribute(int slot) : ContextAttribute("{{name}}", slot);

        {{Lookup(name, components)}}

        {{Matchers(name, components)}}

        /// <summary>The {{name}} entities.</summary>
        public sealed class {{name}}Context()
            : Context<{{name}}Entity>("{{name}}", {{name}}ComponentsLookup.Layout, 0, newReferenceCount, newEntity)
        {
            private static readonly global::System.Func<ReferenceCount> newReferenceCount = static () => new();
            private static readonly global::System.Func<{{name}}Entity> newEntity = static () => new();
        {{string.Concat(components.Where(component => component.IsUnique && !component.IsFlag).Select(Unique))}}
        }
        """;

    /// <summary>
    /// Takes the total from the last component, which is why the list must be sorted by slot.
    /// </summary>
    private static string Lookup(string name, List<ComponentDeclaration> components)
    {
        // A slot that nothing declares stays empty, so that components can go without renumbering the others.
        var count = components.Count == 0 ? 0 : components[components.Count - 1].Slot + 1;
        // Turns the list into one item per slot, with null for a gap. Components in slots 0 and 2
        // give three items, and the middle one is written as an empty name and typeof(void), so
        // that an index into either array is still a slot.
        var slots = Enumerable.Range(0, count).Select(slot => components.Find(other => other.Slot == slot)).ToList();
        // Layout has to stay below the two arrays it takes: static fields are initialized in
        // textual order, and above them it would receive nulls.
        return $$"""
            /// <summary>The slots of the {{name}} context.</summary>
            public static class {{name}}ComponentsLookup
            {
            {{Lines(components, component => $"public const int {component.Name} = {component.Slot};")}}
                public const int TotalComponents = {{count}};

                public static readonly string[] componentNames =
                    [{{string.Join(", ", slots.Select(component => $"\"{component?.Name}\""))}}];

                public static readonly global::System.Type[] componentTypes =
                    [{{string.Join(", ", slots.Select(component => $"typeof({component?.Type ?? "void"})"))}}];

                internal static readonly SlotLayout Layout = new(TotalComponents, componentNames, componentTypes);
            }
            """;
    }

    private static string Matchers(string name, List<ComponentDeclaration> components)
    {
        // The type is spelled out in full before each call because the generated class has its own
        // AllOf and AnyOf, which pass the context's layout on.
        var matcher = $"Matcher<{name}Entity>";
        return $$"""
            /// <summary>One matcher for each component of the {{name}} context, and the ways to combine them.</summary>
            public static class {{name}}Matcher
            {
            {{Lines(components, each => $"public static {matcher} {each.Name} {{ get; }} = AllOf({each.Slot});")}}

            {{Combinator("AllOf")}}

            {{Combinator("AnyOf")}}
            }
            """;

        // Writes two overloads for each kind. The one that takes matchers reduces them to their
        // slots and calls the one that takes indices, so the layout is named in one place.
        string Combinator(string kind) => $"""
                public static {matcher} {kind}(params global::System.ReadOnlySpan<int> indices) =>
                    {matcher}.{kind}({name}ComponentsLookup.Layout, indices);

                public static {matcher} {kind}(params global::System.ReadOnlySpan<{matcher}> matchers) =>
                    {kind}({matcher}.SlotsOf(matchers));
            """;
    }

    /// <summary>
    /// For a component Score this writes scoreEntity, score, hasScore, SetScore, ReplaceScore and
    /// RemoveScore. All of them rest on scoreEntity, the single entity of the component's matcher.
    /// Set throws if there is one already, while Replace creates it when needed. Remove destroys
    /// the whole entity, with whatever other components it has.
    /// </summary>
    private static string Unique(ComponentDeclaration unique)
    {
        var (access, name, entity) = (unique.Access, unique.Name, $"{unique.Getter}Entity");
        // Shortened for the exception messages only; the generated code keeps the full type name.
        var type = unique.Type.Replace("global::", "");
        // The text starts with an empty line because the results are joined without a separator.
        return $$"""

                {{access}} {{unique.Context}}Entity? {{entity}} => Group({{unique.Context}}Matcher.{{name}}).Single;

                {{access}} {{unique.Type}} {{unique.Getter}} => Require{{name}}().{{unique.Getter}};

                {{access}} bool has{{name}} => {{entity}} is not null;

                {{access}} {{unique.Context}}Entity Set{{name}}({{unique.Parameters}})
                {
                    if (has{{name}})
                    {
                        throw new EntityException(
                            "Could not set {{name}}!\n" + Name + " already has an entity with {{type}}!",
                            "You should check if the context already has a {{entity}} before setting it"
                                + " or use context.Replace{{name}}().");
                    }

                    var entity = Create();
                    entity.Add{{name}}({{unique.Arguments}});
                    return entity;
                }

                {{access}} void Replace{{name}}({{unique.Parameters}}) =>
                    ({{entity}} ?? Create()).Replace{{name}}({{unique.Arguments}});

                {{access}} void Remove{{name}}() => Require{{name}}().Destroy();

                private {{unique.Context}}Entity Require{{name}}() =>
                    {{entity}} ?? throw new EntityException(Name + " has no entity with {{type}}.");

            """;
    }

    /// <summary>
    /// The four spaces put each line inside the body of the generated class, as the placeholder in
    /// the template stands at its left edge.
    /// </summary>
    private static string Lines<T>(IEnumerable<T> items, Func<T, string> line) =>
        string.Join("\n", items.Select(item => $"    {line(item)}"));
}
