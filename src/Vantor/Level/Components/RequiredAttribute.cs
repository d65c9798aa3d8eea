namespace Vantor;

/// <summary>
/// The component cannot work without what this field of its level data holds: an object, list or template that is
/// null, an item of such a list that is null, or a component reference to none, is refused as the level loads.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RequiredAttribute : Attribute;
