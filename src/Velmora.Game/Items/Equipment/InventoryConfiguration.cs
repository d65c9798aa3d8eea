namespace Vantor.Velmora;

/// <summary>The equipment slots, and how strong their items are at each rarity.</summary>
public sealed class InventoryConfiguration : GenericContextSingletonConfigurations<InventoryConfiguration>
{
    /// <summary>One for each slot, in slot order. Several may name the same set.</summary>
    public ItemConfiguration[] itemConfigurations = [];
    public const string EquippedItemsSaveKey = "equipped_items";

    public string equipSchemeSaveKey = EquippedItemsSaveKey;

    /// <summary>The stat multiplier by rarity index.</summary>
    public SeriesFunction itemStatScaleFunc;

    public ItemSet[] ItemSets => [.. itemConfigurations.Select(slot => slot.set)];

    public int GetFirstSlotIndexForItemSet(ItemSet set) =>
        Array.FindIndex(itemConfigurations, slot => slot.set == set) is >= 0 and var index
            ? index
            : throw new ArgumentException($"No equipment slot takes the set \"{set?.Name}\".", nameof(set));

    public List<int> GetAllSlotIndicesForItemSet(ItemSet set) =>
        [.. Enumerable.Range(0, itemConfigurations.Length).Where(index => itemConfigurations[index].set == set)];

    public float GetItemStatValue(int configurationIndex, int level) =>
        GetItemStatValue(itemConfigurations[configurationIndex], level);

    public float GetItemStatValue(ItemConfiguration configuration, int level) =>
        itemStatScaleFunc.EvaluateF(level) * configuration.baseValue;

    /// <summary>One slot: the items that fit it and the stat that they raise.</summary>
    public sealed class ItemConfiguration
    {
        public ItemSet set = null!;
        public StatPerkDefinition perkDefinition = null!;

        /// <summary>The stat at multiplier 1.</summary>
        public float baseValue;
    }

    /// <summary>The odds of each rarity in a random drop. The name is only a label.</summary>
    [Serializable]
    public struct ItemDropConfiguration(string configurationName, List<RarityWithWeight> rarityDropChances)
    {
        public string configurationName = configurationName;
        public List<RarityWithWeight> rarityDropChances = rarityDropChances;
    }

    [Serializable]
    public struct RarityWithWeight(RarityReference rarity, float weight)
    {
        public RarityReference rarity = rarity;
        public float weight = weight;
    }
}
