/*
 * Carries what DeclarationReader found to SlotRules and the source writers. The records also
 * derive the names used in generated code, so that the entity and context classes spell a
 * component's accessors and parameters alike. Lists are wrapped in ValueList because an array or
 * List inside a record would compare by reference.
 */
using System.Collections;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Text;

namespace Nexo.Generators;

// These records hold no symbols and compare by value, so an edit that changes no declaration generates nothing anew.

/// <summary>The class that owns the contexts.</summary>
internal sealed record RootDeclaration(string? Namespace, string Name, ValueList<string> Contexts);

/// <summary>One component in one context.</summary>
internal sealed record ComponentDeclaration(
    string Context,
    int Slot,
    string Name,
    string Type,
    string Access,
    bool IsValue,
    bool IsUnique,
    ValueList<Member> Members,
    Place Place)
{
    /// <summary>
    /// A class without settable members has nothing to store beyond being there. An empty struct is
    /// not a flag and gets the accessors of a record.
    /// </summary>
    public bool IsFlag => !IsValue && !Members.Any();

    public string Getter => Name.LowerFirst();

    /// <summary>
    /// A member "Value" of type int gives "int newValue" here and "newValue" in Arguments. Both
    /// follow the order of Members, so a call that passes one to the other lines up.
    /// </summary>
    public string Parameters => string.Join(", ", Members.Select(member => $"{member.Type} {member.Parameter}"));

    public string Arguments => string.Join(", ", Members.Select(member => member.Parameter));
}

internal sealed record Member(string Name, string Type)
{
    public string Parameter => $"new{char.ToUpperInvariant(Name[0])}{Name.Substring(1)}";
}

/// <summary>
/// Keeps only the path and spans, because a Location from the compiler would hold on to its syntax
/// tree.
/// </summary>
internal sealed record Place(string File, TextSpan Span, LinePositionSpan Lines)
{
    public static Place Of(SyntaxNode node) =>
        new(node.SyntaxTree.FilePath, node.Span, node.GetLocation().GetLineSpan().Span);

    public Location ToLocation() => Location.Create(File, Span, Lines);
}

/// <summary>A list that equals another with the same items.</summary>
internal sealed class ValueList<T>(IEnumerable<T> source) : IEnumerable<T>
{
    /// <summary>
    /// Copies at once, so that a lazy query runs only here and the symbols it captured are not kept
    /// alive.
    /// </summary>
    private readonly T[] items = [.. source];

    /// <summary>
    /// Order counts: the same items in another order make a different list.
    /// </summary>
    public override bool Equals(object? obj) => obj is ValueList<T> other && items.SequenceEqual(other.items);

    /// <summary>
    /// Equal lists have equal lengths, so this is a valid hash; lists of the same length collide
    /// and are told apart by Equals.
    /// </summary>
    public override int GetHashCode() => items.Length;

    public IEnumerator<T> GetEnumerator() => items.AsEnumerable().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => items.GetEnumerator();
}

internal static class Names
{
    /// <summary>
    /// The name must not be empty, as its first letter is read unchecked.
    /// </summary>
    public static string LowerFirst(this string name) => char.ToLowerInvariant(name[0]) + name.Substring(1);

    /// <summary>
    /// A name that is nothing but the suffix stays whole, so the result is never empty unless the
    /// name was.
    /// </summary>
    public static string Without(this string name, string suffix) =>
        name.Length > suffix.Length && name.EndsWith(suffix, StringComparison.Ordinal)
            ? name.Substring(0, name.Length - suffix.Length)
            : name;
}
