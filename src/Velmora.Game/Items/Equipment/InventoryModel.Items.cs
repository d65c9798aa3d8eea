namespace Vantor.Velmora;

// What an item gives and how it looks at its rarity.
public sealed partial class InventoryModel
{
    public StatPerk GetBaseStatForItem(Item<RarityReference> item)
    {
        var slot = _config.itemConfigurations[GetFirstSlotIndexForItemSet(item.path.set)];
        return new StatPerk(slot.perkDefinition, _config.GetItemStatValue(slot, item.data.rarityIndex));
    }

    /// <summary>The perks of every rarity step that the item has reached, those of one kind summed.</summary>
    public List<Perk> GetBonusPerks(Item<RarityReference> item)
    {
        // A fresh copy, because summing changes the perks.
        var definition = item.path.Item.GetTypedContent<ItemDefinition.Data>()!;
        var merged = new List<Perk>();
        foreach (var perk in definition.StepsUpTo(item.data).SelectMany(step => step.perks ?? []))
        {
            if (merged.Find(other => other.perkDefinition == perk.perkDefinition) is { } first)
                first.RuntimeValues[0] += perk.RuntimeValues[0];
            else
                merged.Add(perk);
        }
        return merged;
    }

    public string GetNameForItem(Item<RarityReference> item) =>
        item.IsValid
            ? LastOverride(
                item,
                step => string.IsNullOrWhiteSpace(step.rarityNameOverride) ? null : step.rarityNameOverride
            ) ?? item.path.Item.name
            : "";

    public Sprite? GetIconForItem(Item<RarityReference> item) =>
        LastOverride(item, step => step.rarityIconOverride) ?? item.path.Item.sprite;

    public string GetVisualNameForItem(Item<RarityReference> item) =>
        LastOverride(item, step => string.IsNullOrEmpty(step.visualNameOverride) ? null : step.visualNameOverride)
        ?? DefinitionOf(item).visualName;

    /// <summary>Adds the stats of everything worn to the player's run buffs.</summary>
    public void ApplyEquippedStats(LevelPlayer levelPlayer)
    {
        const string source = "equipment";
        foreach (var item in Scheme.EquippedItems)
        {
            GetBaseStatForItem(item).Apply(levelPlayer, sourceLevel: false, source, "");
            foreach (var perk in WornPerks(item))
                perk.ApplyPerk(levelPlayer, sourceLevel: false, source, "");
        }
    }

    /// <summary>
    /// The bonus perks of a worn item, summed once for each item and rarity: applying them leaves them as they were,
    /// and reading the item's definition afresh at every stat update took 11% of a simulated turn.
    /// </summary>
    private List<Perk> WornPerks(Item<RarityReference> item)
    {
        if (!_wornPerks.TryGetValue(item, out var perks))
            _wornPerks.Add(item, perks = GetBonusPerks(item));
        return perks;
    }

    /// <summary>Shows on a model what one slot holds, or that slot's default.</summary>
    public void Dress(PlayerItemModelUpdater model, int slotIndex)
    {
        var set = Scheme.slots[slotIndex].set!;
        if (Scheme.TryGetItem(slotIndex, out var item))
            model.UpdateVisual(set, GetVisualNameForItem(item));
        else
            model.UpdateVisualToDefault(set);
    }

    /// <summary>Shows on a model everything that is worn.</summary>
    public void Dress(PlayerItemModelUpdater model)
    {
        for (int slot = 0; slot < Scheme.slots.Length; slot++)
            Dress(model, slot);
    }

    private static ItemDefinition.Data DefinitionOf(Item<RarityReference> item) =>
        item.path.set.GetTypedContent<ItemDefinition.Data>(item.path.id)!;

    private static T? LastOverride<T>(Item<RarityReference> item, Func<ItemDefinition.ItemRarityData, T?> pick)
        where T : class =>
        DefinitionOf(item).StepsUpTo(item.data).Select(pick).TakeWhile(value => value is not null).LastOrDefault();
}
