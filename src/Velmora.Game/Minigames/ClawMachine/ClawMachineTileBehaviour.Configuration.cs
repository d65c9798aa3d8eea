namespace Vantor.Velmora;

public sealed partial class ClawMachineTileBehaviour
{
    public struct ConfigurationWithWeight
    {
        public string configName;
        public Configuration config;
        public float weight;
        public Condition[] conditions;
    }

    /// <summary>What one machine is filled with.</summary>
    public struct Configuration
    {
        /// <summary>The counter shown on the machine.</summary>
        public int grabCount;

        /// <summary>How many prizes it holds, empty ones included; both ends can be drawn.</summary>
        public Vector2Int rewardCountRange;
        public StaticRewardData[] staticRewards;
        public EmptyRewardData emptyRewardData;
        public WeightRewardData[] weightRewards;

        /// <summary>Draws a machine's prizes: the fixed ones, then the empty ones, then by weight until it is full.</summary>
        public readonly List<Prize> DrawPrizes(BaseGameContext context)
        {
            int count = Rng.Range(rewardCountRange.X, rewardCountRange.Y + 1);
            float emptyShare = Rng.Range(emptyRewardData.ratioOfTotal.X, emptyRewardData.ratioOfTotal.Y);
            List<Prize> prizes = [];
            foreach (var reward in staticRewards.Where(reward => reward.condition?.IsMet(context) ?? true))
                prizes.AddRange(
                    Enumerable.Repeat(new Prize(reward.template, new(reward.perk, reward.isGacha)), reward.staticCount)
                );
            prizes.AddRange(Enumerable.Repeat(new Prize(emptyRewardData.template, default), (int)(emptyShare * count)));
            while (prizes.Count < count)
            {
                var reward = weightRewards.Draw(reward => reward.condition?.IsMet(context) ?? true ? reward.weight : 0);
                prizes.Add(new Prize(reward.template, new(reward.perk, reward.isGacha && reward.perk is not null)));
            }
            return prizes;
        }
    }

    public struct StaticRewardData
    {
        public Perk perk;

        /// <summary>A special prize, which lies on top of the heap.</summary>
        public bool isGacha;
        public ClawMachineReward template;
        public int staticCount;
        public Condition? condition;
    }

    public struct EmptyRewardData
    {
        public ClawMachineReward template;

        /// <summary>The least and the greatest share of empty prizes.</summary>
        public Vector2 ratioOfTotal;
    }

    public struct WeightRewardData
    {
        public Perk? perk;
        public bool isGacha;
        public ClawMachineReward template;
        public float weight;
        public Condition? condition;
    }

    /// <summary>A prize that has been drawn and has no body yet.</summary>
    public readonly record struct Prize(ClawMachineReward Template, ClawMachineReward.RewardData Data);

    /// <summary>A prize that has been won. Its seed makes it pay what its picture showed.</summary>
    public readonly record struct PerkWithSeed(Perk perk, int overrideSeed);

    public sealed class SimulationConfiguration
    {
        /// <summary>The weight of a grab bringing no prize, one prize, two and so on.</summary>
        public float[] rewardCountPerGrabChances = [];
    }
}
