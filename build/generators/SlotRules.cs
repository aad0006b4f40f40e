/*
 * Decides which components of a context get code and turns the others into compile errors at their
 * attributes. Check walks the components by slot and compares each with those accepted so far, so
 * its result has slots in range, in rising order and without repeated slots or names.
 * ContextSource relies on that order. The comparison ignores the context, so the caller must pass
 * the components of one context at a time.
 */
using Microsoft.CodeAnalysis;

namespace Nexo.Generators;

/// <summary>What the components of one context must keep to.</summary>
internal static class SlotRules
{
    /// <summary>
    /// Exclusive: the last usable slot is 63, which is the number the message shows.
    /// </summary>
    private const int MaxSlots = 64;

    private static readonly DiagnosticDescriptor repeatedSlot =
        Rule("NEXO001", "Repeated slot", "{0} cannot take slot {1} of the {2} context: {3} has it");

    private static readonly DiagnosticDescriptor slotOutOfRange =
        Rule("NEXO002", "Slot out of range", "{0} cannot take slot {1} of the {2} context: slots run from 0 to {3}");

    private static readonly DiagnosticDescriptor repeatedName =
        Rule("NEXO003", "Repeated name", "{0} cannot take slot {1} of the {2} context: slot {3} has the same name");

    /// <summary>
    /// Reports each offender and returns the rest in slot order, so that one mistake does not bury its message under
    /// those of every missing accessor.
    /// </summary>
    public static List<ComponentDeclaration> Check(
        IEnumerable<ComponentDeclaration> components,
        Action<Diagnostic> report)
    {
        List<ComponentDeclaration> accepted = [];
        // The sort is stable, so of two components with the same slot the one that came first in
        // the input keeps it and the later one is reported.
        foreach (var component in components.OrderBy(component => component.Slot))
        {
            // Tested first, so a component out of range is never accepted and cannot make another
            // count as a repeat.
            if (component.Slot is < 0 or >= MaxSlots)
            {
                report(Broken(slotOutOfRange, component, MaxSlots - 1));
            }
            else if (accepted.Find(other => other.Slot == component.Slot) is { } holder)
            {
                report(Broken(repeatedSlot, component, holder.Name));
            }
            else if (accepted.Find(other => other.Name == component.Name) is { } namesake)
            {
                // Two types of the same name in different namespaces end up here. Both would
                // otherwise produce the same constant and accessors in the generated classes.
                report(Broken(repeatedName, component, namesake.Slot));
            }
            else
            {
                accepted.Add(component);
            }
        }

        return accepted;
    }

    /// <summary>
    /// Fills the placeholders of the messages in order. The last, {3}, depends on the rule: the
    /// highest slot, the name of the slot's holder or the slot of the namesake.
    /// </summary>
    private static Diagnostic Broken(DiagnosticDescriptor rule, ComponentDeclaration component, object detail) =>
        Diagnostic.Create(
            rule, component.Place.ToLocation(), component.Name, component.Slot, component.Context, detail);

    /// <summary>
    /// All the rules are errors, so a build with a rejected component fails even though code is
    /// generated for the rest.
    /// </summary>
    private static DiagnosticDescriptor Rule(string id, string title, string message) =>
        new(id, title, message, "Entities", DiagnosticSeverity.Error, isEnabledByDefault: true);
}
