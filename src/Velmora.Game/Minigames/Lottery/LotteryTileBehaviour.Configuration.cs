namespace Vantor.Velmora;

public sealed partial class LotteryTileBehaviour
{
    /// <summary>The lottery's pace and its prizes.</summary>
    public struct Configuration()
    {
        /// <summary>The most tickets that can be held; with this many, stops cut the cooldown.</summary>
        public int requiredTicketsForLottery;
        public float lotteryTimerDurationMinutes;
        public float cooldownDecreaseMinutes;

        /// <summary>Paid once for each lottery, however many cards it has.</summary>
        public Perk mainReward = null!;
        public LotteryReward[] rewards = [];

        /// <summary>How many of a player's first draws may follow <see cref="fixedRewardOrder"/>.</summary>
        public int maxRewardCountForRandomize;
        public List<int> fixedRewardOrder = [];

        /// <summary>The next reward, without counting it as drawn.</summary>
        public readonly int GetRandomRewardIndex(BaseGameContext context)
        {
            int drawn = LotteryRewardModule.Get(context).GetRewardCount();
            if (drawn < maxRewardCountForRandomize && drawn < fixedRewardOrder.Count)
                return fixedRewardOrder[drawn];

            return rewards.DrawLot(reward => reward.weight);
        }

        /// <summary>Draws the next reward and counts it.</summary>
        public readonly int DrawRewardIndex(BaseGameContext context)
        {
            int index = GetRandomRewardIndex(context);
            LotteryRewardModule.Get(context).IncreaseRewardCount(1);
            return index;
        }

        /// <summary>A prize, the symbol that wins it, and the flag of its row in the table.</summary>
        public record struct LotteryReward(Perk extraPerk, int weight, Sprite icon, Sprite bgImage, float flagWidth);
    }
}
