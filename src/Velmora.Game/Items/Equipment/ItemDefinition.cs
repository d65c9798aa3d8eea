namespace Vantor.Velmora;

/// <summary>The typed content of an equipment item: its looks and bonuses by rarity.</summary>
public sealed class ItemDefinition : SerializedType<ItemDefinition.Data>
{
    [Serializable]
    public sealed class Data
    {
        /// <summary>The model variant that the hero shows while wearing the item.</summary>
        [InventoryItemVisualName]
        public string visualName = "";

        /// <summary>In ascending order of rarity.</summary>
        public ItemRarityData[]? rarityData;

        public ItemRarityData[] RarityData => rarityData ??= [];

        /// <summary>The steps that an item of this rarity has reached.</summary>
        public IEnumerable<ItemRarityData> StepsUpTo(RarityReference rarity) =>
            RarityData.TakeWhile(step => step.rarityReference <= rarity);
    }

    /// <summary>What changes from one rarity on. A missing override also hides those of the later steps.</summary>
    [Serializable]
    public struct ItemRarityData
    {
        public Sprite? rarityIconOverride;
        public string? rarityNameOverride;
        public RarityReference rarityReference;

        [InventoryItemVisualName]
        public string? visualNameOverride;
        public Perk[]? perks;
    }
}
