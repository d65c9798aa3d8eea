/*
 * Gives derived tests two routes for equipment: Give puts copies into the inventory through
 * TryAdd, while Wear writes straight into the equip scheme, at the first slot index for the item's
 * set.
 */
using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

/// <summary>A booted game, with short ways to hand out equipment.</summary>
public abstract class GearTest : BoardTest
{
    protected InventoryModel Model => Board.InventoryModel;

    protected Item<RarityReference> Give(string key, int rarity = 0, int count = 1)
    {
        var item = Gear.Item(key, rarity);
        for (int i = 0; i < count; i++)
            Model.TryAdd(item);
        return item;
    }

    protected Item<RarityReference> Wear(string key, int rarity = 0)
    {
        var item = Gear.Item(key, rarity);
        Model.Scheme.SetItem(Model.GetFirstSlotIndexForItemSet(item.path.set), item.Entry);
        return item;
    }
}
