namespace Vantor.Velmora;

/// <summary>An item of the crystal set, read as a crystal.</summary>
public readonly struct CrystalItemPathWrapper(ItemSet.ItemPath itemPath)
{
    public ItemSet.Item Item => itemPath.Item;

    public float GoldValue => Item.cost;
}
