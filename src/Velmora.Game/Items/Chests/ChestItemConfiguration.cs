namespace Vantor.Velmora;

/// <summary>What chests hold, and how likely they are to climb the ladder.</summary>
public sealed partial class ChestItemConfiguration : GenericContextSingletonConfigurations<ChestItemConfiguration>
{
    /// <summary>In ascending order of worlds; never empty.</summary>
    public DropData[] dropConfigs = [];
    public PerkDropData perkDropData = new();

    /// <summary>The ladder, from the level 1 chest up.</summary>
    public Chest[] chests = [];
    public float itemDropChance = 0.6f;
    public float upgradeChance = 0.4f;
    public float gemUpgradeChance = 0.6f;
    public float goldenRwChanceIncrease = 0.15f;
    public float goldenHeartUpgradeChanceMultiplier = 1.2f;
    public int maxAdditionChanceCount = 3;
    public int maxUpgradeCount = 3;
    public ChestSimulator chestSimulator;

    public enum RewardType
    {
        Item,
        Perk,
    }

    public bool TryUpgradeChest(bool isGemUpgrade, bool isGoldenHeart, bool isRwWatched)
    {
        float chance = isGemUpgrade ? gemUpgradeChance + (isRwWatched ? goldenRwChanceIncrease : 0) : upgradeChance;
        return Rng.Value <= chance * (isGoldenHeart ? goldenHeartUpgradeChanceMultiplier : 1);
    }

    public List<ChestReward> GetDrops(BaseGameContext context, Chest chest, int worldIndex, bool isRwWatched) =>
        GetDrops(InventoryConfiguration.GetConfigurationFromContext(context), chest, worldIndex, isRwWatched);

    /// <summary>Draws a chest's drops; after a rewarded video, as many as it can hold.</summary>
    public List<ChestReward> GetDrops(
        InventoryConfiguration inventoryConfig,
        Chest chest,
        int worldIndex,
        bool isRwWatched
    )
    {
        int count = isRwWatched ? chest.minMaxCount.y : Rng.Range(chest.minMaxCount.x, chest.minMaxCount.y + 1);
        var table = GetDropConfig(worldIndex).itemDropData.dropConfig;
        return [.. Enumerable.Range(0, count).Select(_ => Draw())];

        ChestReward Draw() =>
            GetRandomRewardType() == RewardType.Item
                ? new() { type = RewardType.Item, item = InventoryModel.DropItem(table, inventoryConfig) }
                : new()
                {
                    type = RewardType.Perk,
                    perk = perkDropData.GetRandomPerk(worldIndex),
                    perkBackgroundSprite = chest.perkBackgroundSprite,
                };
    }

    /// <summary>The item drop table of a world. The last table also serves every later world.</summary>
    public DropData GetDropConfig(int worldIndex) =>
        Array.Find(dropConfigs, table => table.endWorldIndex >= worldIndex) ?? dropConfigs[^1];

    public RewardType GetRandomRewardType() => Rng.Value <= itemDropChance ? RewardType.Item : RewardType.Perk;

    /// <summary>One rung of the ladder.</summary>
    public sealed class Chest
    {
        public string rarityName = "";
        public ShopContent unlockPrice;

        /// <summary>The fewest and the most drops.</summary>
        public Int2 minMaxCount;
        public Sprite perkBackgroundSprite = null!;
    }

    /// <summary>The item drop table of a range of worlds.</summary>
    public sealed class DropData
    {
        public int endWorldIndex;
        public ItemDropData itemDropData = new();
    }

    public sealed class ItemDropData
    {
        public InventoryConfiguration.ItemDropConfiguration dropConfig;
    }

    /// <summary>The currencies that a chest can hold.</summary>
    public sealed class PerkDropData
    {
        public WeightedPerk[] perks = [];

        public WeightedPerk[] AvailableIn(int worldIndex) =>
            Array.FindAll(perks, entry => entry.minimumWorldIndex <= worldIndex);

        /// <summary>Draws by weight among the world's perks, or among all when it has none. Null for an empty list.</summary>
        public Perk? GetRandomPerk(int worldIndex)
        {
            if (perks.Length == 0)
                return null;

            var candidates = AvailableIn(worldIndex) is [_, ..] available ? available : perks;
            float draw = Rng.Range(0f, candidates.Aggregate(0f, (total, entry) => total + entry.weight));
            float sum = 0;
            foreach (var candidate in candidates)
            {
                sum += candidate.weight;
                if (draw <= sum)
                    return candidate.perk;
            }

            throw new InvalidOperationException("Perk selection failed");
        }

        public sealed class WeightedPerk
        {
            public Perk perk = new();
            public float weight = 1;
            public int minimumWorldIndex;
        }
    }
}
