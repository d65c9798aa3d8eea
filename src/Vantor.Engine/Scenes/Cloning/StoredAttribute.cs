namespace Vantor.Engine;

/// <summary>
/// Marks a non-public field as designer data, which copies and stores receive (the rule is <see cref="CopyPlan"/>'s).
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StoredAttribute : Attribute;
