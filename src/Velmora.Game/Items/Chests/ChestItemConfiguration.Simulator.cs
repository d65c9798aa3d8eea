/*
 * Opens openCount chests without granting anything and writes the totals into the struct's own
 * fields. For each chest, OpenChest rolls the upgrades, then adds the drops to one shared list,
 * which SimulateChest finally splits into items and perks. Both configurations and perkDefinitions
 * have to be set beforehand. Since this is a struct, running it on a copy leaves the totals of the
 * first one unchanged.
 */
namespace Vantor.Velmora;

public sealed partial class ChestItemConfiguration
{
    /// <summary>Lets a designer open many chests and see what they add up to.</summary>
    public struct ChestSimulator
    {
        private const int ValuePerRarityStep = 3;

        public InventoryConfiguration inventoryConfig;
        public ChestItemConfiguration chestItemConfiguration;
        public PerkDefinition[] perkDefinitions;
        public int worldIndex;
        public int openCount;
        public int upgradeCount;

        public int itemCount;
        public int perkCount;
        public int itemValue;
        public List<string>? perkDescriptions;

        public void SimulateChest()
        {
            List<ChestReward> rewards = [];
            for (int i = 0; i < openCount; i++)
                OpenChest(rewards, 0, upgradeCount);

            var items = rewards.FindAll(reward => reward.type == RewardType.Item);
            itemCount = items.Count;
            // Each rarity is worth three times the one below: indexes 0, 1 and 2 count 1, 3 and 9,
            // together 13.
            itemValue = items.Sum(reward => (int)Math.Pow(ValuePerRarityStep, reward.item.data.rarityIndex));
            perkCount = rewards.Count - itemCount;
            perkDescriptions =
            [
                .. from kind in perkDefinitions
                let total = rewards.Sum(reward => reward.perk?.perkDefinition == kind ? (int)reward.perk.values[0] : 0)
                where total > 0
                select $"{kind.perkName}: {total}",
            ];
        }

        public readonly void OpenChest(List<ChestReward> rewards, int chestIndex, int upgradeCount)
        {
            var config = chestItemConfiguration;
            // Counts attempts, not rungs gained: asking for 5 with a limit of 3 rolls three times,
            // and a failed roll uses up its attempt.
            for (int i = 0; i < Math.Min(upgradeCount, config.maxUpgradeCount); i++)
            {
                if (config.TryUpgradeChest(isGemUpgrade: false, isGoldenHeart: false, isRwWatched: false))
                    chestIndex++;
            }

            // Stops at the top rung: in a ladder of three chests, index 3 becomes 2.
            var chest = config.chests[Math.Min(chestIndex, config.chests.Length - 1)];
            rewards.AddRange(config.GetDrops(inventoryConfig, chest, worldIndex, isRwWatched: false));
        }
    }
}
