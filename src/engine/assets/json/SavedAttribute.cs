namespace Nexo;

/// <summary>
/// Marks a field or settable property of a component or data asset as one that content sets, under the member's own
/// name. In the plain records that they hold, every public settable member counts without the mark.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SavedAttribute : Attribute;
