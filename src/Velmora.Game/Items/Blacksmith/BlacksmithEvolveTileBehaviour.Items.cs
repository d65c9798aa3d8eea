namespace Vantor.Velmora;

public partial class BlacksmithEvolveTileBehaviour
{
    // The worked item as it was taken, and the slot that it goes back to.
    private Item<RarityReference> _baseItem;
    private int _inventorySlotIndex;

    // False for the random item that the smith provides when nothing is worn.
    private bool _isOwnItem;

    /// <summary>The worked item at its present rarity.</summary>
    protected Item<RarityReference> CurrentItem { get; set; }

    protected virtual bool TrySelectItem() => TrySelectRandomItemFromInventory();

    protected virtual void UpdateItemVisual()
    {
        ShowAnvilItems();

        // A third picture repeats the copy, for clips that show a pair splitting or merging.
        if (Items.Count == CopiesOfASplit)
            ShowPicture(CopiesOfASplit, Items[^1]);
    }

    /// <summary>Everything is given before the first card flies, so that a quit during the flights loses nothing.</summary>
    protected virtual async Task GiveItem()
    {
        ReturnWorkedItem();
        foreach (var copy in Items.Skip(1))
            Inventory.TryAdd(copy);

        if (!InventoryItemEffectPlayer.TryGet(Board.Context, out var effects))
            return;

        for (int i = 0; i < Items.Count; i++)
        {
            effects.Play(itemSprites[i].Transform.Position, Items[i]);
            itemSprites[i].SceneObject.SetActive(false);
            if (!Board.Simulating)
                await Wait.Seconds(animationSettings.delayBetweenItemGiving, TeardownToken);
            OnDisplay.Raise(Items.Count - i - 1);
        }
    }

    protected void ShowAnvilItems()
    {
        for (int i = 0; i < Items.Count; i++)
            ShowPicture(i, Items[i]);
    }

    /// <summary>The gear may have been rearranged since the item was taken; then it goes to the bag and displaces nothing.</summary>
    private void ReturnWorkedItem()
    {
        bool isSlotFilled = Inventory.Scheme.TryGetItem(_inventorySlotIndex, out var worn);
        if (_isOwnItem ? worn == _baseItem : !isSlotFilled)
            Inventory.Scheme.SetItem(_inventorySlotIndex, CurrentItem.Entry);
        else if (!_isOwnItem || Inventory.TryRemoveOwned(_baseItem))
            Inventory.TryAdd(CurrentItem);
    }

    private void ShowPicture(int index, Item<RarityReference> item)
    {
        itemSprites[index].Sprite = Inventory.GetIconForItem(item);
        itemBgs[index].Sprite = item.data.Rarity.backgroundSprite;
    }

    private bool TrySelectRandomItemFromInventory()
    {
        var scheme = Inventory.Scheme;
        int[] occupied = [.. Enumerable.Range(0, scheme.slots.Length).Where(slot => scheme.HasItem(slot))];
        _isOwnItem = occupied.Length > 0;
        if (!_isOwnItem)
            return false;

        _inventorySlotIndex = occupied.GetRandom();
        scheme.TryGetItem(_inventorySlotIndex, out _baseItem);
        CurrentItem = _baseItem;
        return true;
    }

    private void HandleNoEquippedCase()
    {
        CurrentItem = _baseItem = Inventory.DropItem(dropConfig);
        _inventorySlotIndex = Inventory.GetFirstSlotIndexForItemSet(_baseItem.path.set);
    }

    private void PlayInventoryItemEffect()
    {
        if (inventoryItemEffectTarget != null && InventoryItemEffectPlayer.TryGet(Board.Context, out var effects))
            effects.PlayReverse(inventoryItemEffectTarget, CurrentItem);
    }
}
