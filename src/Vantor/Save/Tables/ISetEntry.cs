namespace Vantor;

/// <summary>A row of an item-set table.</summary>
public interface ISetEntry
{
    int Id { get; }
    string Name { get; }
    Sprite? Icon { get; }
}
