namespace Vantor.Velmora;

// The designers' data.
public sealed partial class DigTreasureTileBehaviour
{
    public enum Rarity
    {
        Common,
        Uncommon,
        Rare,
        Epic,
        Legendary,
    }

    /// <summary>The size of the dig site, what its floors hide, and how many shovels a visit has.</summary>
    public sealed class Configuration
    {
        public Int2 gridSize;

        /// <summary>Floors past the last entry repeat it.</summary>
        public FloorData[] floorData = [];
        public RewardCatalog rewardCatalog = new();
        public int baseShovelCount;
        public int additionalShovelCount;

        /// <summary>Leaving a treasure this rare behind has to be confirmed.</summary>
        public Rarity requiredMinRarityForPopup;

        /// <summary>The misses that earn a bonus exit: from x up to, but not including, y.</summary>
        public Int2 bonusFloorExitOnMissCountRange;
        public NextFloorSpriteMapping[] nextFloorSpritesBySize = [];
    }

    /// <summary>How many treasures a floor has, of which rarities, and the size of each of its exits.</summary>
    public sealed class FloorData
    {
        public RewardEntry[] rewardEntries = [];
        public Int2 rewardCountRange;
        public Int2[] nextFloors = [];
    }

    /// <summary>A rarity's share of a floor: x treasures for certain, and more by weight up to y.</summary>
    public sealed class RewardEntry
    {
        public Rarity rarity;
        public Int2 minMaxCount;
        public float weight;
    }

    /// <summary>What a treasure can be.</summary>
    public sealed class WeightedReward
    {
        public Perk perk = null!;
        public Int2 size;

        /// <summary>Only y counts: how often one batch may draw this reward.</summary>
        public Int2 minMaxCount;
        public float weight;

        /// <summary>For the designer's eye: a treasure takes the rarity of its catalog.</summary>
        public Rarity rarity;
    }

    /// <summary>The rewards of one rarity.</summary>
    public sealed class RarityCatalog
    {
        public Rarity rarity;
        public WeightedReward[] rarityRewards = [];
    }

    /// <summary>The pictures that an exit of one size can have.</summary>
    public sealed class NextFloorSpriteMapping
    {
        public Int2 size;
        public Sprite[] sprites = [];
    }
}
