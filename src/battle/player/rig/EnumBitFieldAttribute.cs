namespace ZarnShooter;

/// <summary>Tells an editor that a whole number is a set of flags of an enumeration.</summary>
[AttributeUsage(AttributeTargets.Field)]
internal sealed class EnumBitFieldAttribute(Type enumType) : Attribute
{
    public Type enumType { get; } = enumType;
}
