namespace Vantor.Engine;

/// <summary>Marks a field or auto-property as run-time state, which a copy starts afresh.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TransientAttribute : Attribute;
