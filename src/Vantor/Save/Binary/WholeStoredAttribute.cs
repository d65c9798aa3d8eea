namespace Vantor;

/// <summary>
/// Says that every stored field the type itself declares is in any data that holds it, as the encoder writes each field
/// by name, null or not: data that lacks one was damaged, in a name say, and is refused rather than decoded to defaults.
/// </summary>
/// <remarks>
/// Only for fields fixed for good: a field added later would refuse every older save. Fields that a derived type
/// declares are not covered unless it carries the mark too.
/// </remarks>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct, Inherited = false)]
public sealed class WholeStoredAttribute : Attribute;
