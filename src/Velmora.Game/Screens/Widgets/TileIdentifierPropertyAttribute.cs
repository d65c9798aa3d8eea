namespace Vantor.Velmora;

/// <summary>Marks a text field that holds a tile identifier.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TileIdentifierPropertyAttribute : Attribute;
