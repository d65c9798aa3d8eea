namespace Vantor.Velmora;

/// <summary>What the lucky train's menu and board ask of their tile.</summary>
public interface ILuckyTrainHelper
{
    /// <summary>The reward of each cell.</summary>
    LuckyTrainTileBehaviour.Reward[] Rewards { get; set; }

    /// <summary>What this visit has won, in order.</summary>
    List<LuckyTrainTileBehaviour.Reward> EarnedRewards { get; set; }

    /// <summary>Draws the cells that one run wins.</summary>
    int[] GetWeightedRewardIndices(int selectionCount);

    int[] GetWeightedRewardIndices(int selectionCount, bool overrideGoldenHeart, bool isGoldenHeart);

    /// <summary>The trains of one run.</summary>
    int GetSelectionCount();

    void EarnRewards(IEnumerable<LuckyTrainTileBehaviour.Reward> earnedRewards);

    void ReplaceReward(int index, LuckyTrainTileBehaviour.Reward newReward);
}
