namespace Vantor;

public partial class ItemSet
{
    /// <summary>The item that the player has equipped; null when there is none.</summary>
    public Item? GetEquippedItem(BaseGameContext context, out int index)
    {
        index = context.BaseGameProgressValue.GetItemSet(this).EquippedItem;
        return items.TryGetElement(index, out var item) ? item : null;
    }
}
