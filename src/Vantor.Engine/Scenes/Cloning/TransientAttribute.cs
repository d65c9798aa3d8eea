namespace Vantor.Engine;

/// <summary>
/// Marks a field or auto-property as run-time state, which a copy starts afresh and a store leaves out; it decides
/// something on public members and on plain data (the rule is <see cref="CopyPlan"/>'s).
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TransientAttribute : Attribute;
