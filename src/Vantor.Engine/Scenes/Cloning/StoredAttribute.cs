namespace Vantor.Engine;

/// <summary>Marks a non-public field of a component or data asset as designer data, which copies receive.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StoredAttribute : Attribute;
