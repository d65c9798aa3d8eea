namespace Vantor.Engine;

/// <summary>Marks a type whose instances copies refer to instead of duplicating, as they do with data assets.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SharedAttribute : Attribute;
