namespace Vantor.Velmora;

/// <summary>Marks a text field that holds a tile-behaviour identifier.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TileBehaviourIdentifierPropertyAttribute : Attribute;
