namespace Vantor.Velmora;

/// <summary>Marks a string field as the name of one of the hero's model variants.</summary>
/// <param name="setName">The item set whose variants are meant; none for any.</param>
[AttributeUsage(AttributeTargets.Field)]
public sealed class InventoryItemVisualNameAttribute(string? setName = null) : Attribute
{
    public string? SetName { get; } = setName;
}
