namespace Vantor;

/// <summary>Gives each field of this field a column of its own, named "outer.inner".</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SeperateColumns : Attribute;
