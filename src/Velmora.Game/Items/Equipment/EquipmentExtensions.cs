namespace Vantor.Velmora;

/// <summary>An equipment item's place on the ladder of rarities.</summary>
public static class EquipmentExtensions
{
    extension(Item<RarityReference> item)
    {
        /// <summary>False at the top rarity.</summary>
        public bool IsCraftable => item.data.rarityIndex < RarityConfiguration.Instance!.rarities.Length - 1;

        /// <summary>The same item, one rarity higher.</summary>
        public Item<RarityReference> Upgraded => new(item.path, new RarityReference(item.data.rarityIndex + 1));

        /// <summary>How many items of this rarity make one of the next.</summary>
        public int CraftRequirement => item.Upgraded.data.Rarity.craftRequirementCount;
    }
}
