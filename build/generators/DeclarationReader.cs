/*
 * Turns Roslyn's syntax and symbols into the plain records that the source writers use.
 * MayBeComponent is the cheap test on syntax alone, and ReadComponent then asks the semantic model
 * about the nodes that passed and returns null for those that are no component. ReadRoot does the
 * same job for the class that lists the contexts.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Nexo.Generators;

/// <summary>Reads declarations out of the code that is being compiled.</summary>
internal static class DeclarationReader
{
    private const string UniqueAttribute = "Nexo.Entities.UniqueAttribute";

    /// <summary>
    /// Type names are pasted into generated files, so they carry "global::" and resolve whatever
    /// the namespace or usings there. The added option keeps the question mark of a type such as
    /// "string?".
    /// </summary>
    private static readonly SymbolDisplayFormat typeFormat = SymbolDisplayFormat.FullyQualifiedFormat
        .AddMiscellaneousOptions(SymbolDisplayMiscellaneousOptions.IncludeNullableReferenceTypeModifier);

    public static RootDeclaration ReadRoot(GeneratorAttributeSyntaxContext syntax)
    {
        var home = syntax.TargetSymbol.ContainingNamespace;
        // Each constructor argument is read as an array, the form in which a params list arrives.
        var names = syntax.Attributes[0].ConstructorArguments.SelectMany(argument => argument.Values);
        return new RootDeclaration(
            home.IsGlobalNamespace ? null : home.ToDisplayString(),
            syntax.TargetSymbol.Name,
            new(names.Select(name => name.Value).OfType<string>()));
    }

    /// <summary>
    /// The context attributes are generated too, so they cannot be resolved yet. Any attribute of a type with one
    /// argument is a candidate, and those that do not name a context are dropped later.
    /// </summary>
    public static bool MayBeComponent(SyntaxNode node) => node is AttributeSyntax
    {
        // Only a plain name passes: [Game(3)] does, but a qualified or generic one does not. The
        // parent's parent is what the attribute list is attached to, which rules out members and
        // parameters.
        Name: IdentifierNameSyntax,
        ArgumentList.Arguments.Count: 1,
        Parent.Parent: TypeDeclarationSyntax,
    };

    public static ComponentDeclaration? ReadComponent(GeneratorSyntaxContext syntax, CancellationToken cancel)
    {
        var attribute = (AttributeSyntax)syntax.Node;
        var argument = attribute.ArgumentList!.Arguments[0].Expression;
        // The slot may be any constant expression of type int, such as a named constant. An
        // attribute with a string or a non-constant argument is turned away here.
        if (syntax.SemanticModel.GetConstantValue(argument, cancel).Value is not int slot
            || syntax.SemanticModel.GetDeclaredSymbol(attribute.Parent!.Parent!, cancel) is not INamedTypeSymbol type)
        {
            return null;
        }

        // The context is taken from the attribute as written, since its class may not exist yet:
        // both [Game(3)] and [GameAttribute(3)] give "Game". A type ScoreComponent becomes the
        // component "Score".
        return new ComponentDeclaration(
            attribute.Name.ToString().Without("Attribute"),
            slot,
            type.Name.Without("Component"),
            type.ToDisplayString(typeFormat),
            type.DeclaredAccessibility == Accessibility.Public ? "public" : "internal",
            type.IsValueType,
            type.GetAttributes().Any(other => other.AttributeClass?.ToDisplayString() == UniqueAttribute),
            new(type.GetMembers().Select(ReadMember).OfType<Member>()),
            Place.Of(attribute));
    }

    /// <summary>
    /// Picks what generated code can assign from outside: public instance fields that are not
    /// readonly, and properties with a public setter. The rest becomes null and is filtered out by
    /// the caller. Inherited members are not seen, as only the type's own are passed in.
    /// </summary>
    private static Member? ReadMember(ISymbol symbol) => symbol switch
    {
        { IsStatic: true } or { DeclaredAccessibility: not Accessibility.Public } => null,
        IFieldSymbol { IsReadOnly: false } field => new(field.Name, field.Type.ToDisplayString(typeFormat)),
        IPropertySymbol { IsIndexer: false, SetMethod.DeclaredAccessibility: Accessibility.Public } property =>
            new(property.Name, property.Type.ToDisplayString(typeFormat)),
        _ => null,
    };
}
