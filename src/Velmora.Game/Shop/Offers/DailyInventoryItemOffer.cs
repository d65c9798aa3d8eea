namespace Vantor.Velmora;

/// <summary>One piece of equipment a day, a rarity above the player's best in its slot, for gems.</summary>
public sealed class DailyInventoryItemOffer : Offer
{
    public int seedOffset;
    public int minRarityIndex = 1;
    public int maxRarityIndex = 3;

    /// <summary>The price of each rarity from the lowest on; the last holds for the rest.</summary>
    public int[] costs = [];

    public override ContentCostAndShopContents GetContentCostAndShopContents(AGameContext context)
    {
        var inventory = InventoryModel.Get(context);
        var item = PickTodaysItem(inventory);
        var content = new ShopContent(item.path, 1);
        content.SetItemData(item);
        (offerItem.shopContent, offerItem.iconOverride) = (content, inventory.GetIconForItem(item));
        displayName = inventory.GetNameForItem(item);

        int cost = costs[Math.Min(item.data.rarityIndex - minRarityIndex, costs.Length - 1)];
        return new(
            new ContentCost(ItemConfiguration.GetConfigurationFromContext(context).gemPaymentModule, cost),
            [content]
        );
    }

    private Item<RarityReference> PickTodaysItem(InventoryModel inventory)
    {
        // A generator of its own: looking at the shop must not change the next roll of the dice.
        var today = new RandomGenerator(unchecked(seedOffset + (int)DateTimeManager.TODAY.Ticks));
        int slot = today.Range(0, inventory.Scheme.slots.Length);
        var set = inventory.Scheme.slots[slot].set!;
        int id = set.items.IndexToKey(today.Range(0, set.items.NumberOfElements));

        var best = inventory.GetBestInSlot(slot);
        int rarity = best.IsValid
            ? Math.Min(best.data.rarityIndex + 1, RarityConfiguration.Instance.rarities.Length - 1)
            : 0;
        return new(
            new ItemSet.ItemPath(set, id),
            new RarityReference(Math.Clamp(rarity, minRarityIndex, maxRarityIndex))
        );
    }
}
