namespace Vantor;

/// <summary>Asks editing tools to show an enumeration field as columns of flags.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumFlagAttribute(int columns) : Attribute
{
    public readonly int i_Column = columns;
}
