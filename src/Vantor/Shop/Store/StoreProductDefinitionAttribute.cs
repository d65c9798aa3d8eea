namespace Vantor.IAP;

/// <summary>Tells authoring tools to draw a number as a choice among the catalog's products.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StoreProductDefinitionAttribute : Attribute;
