using static Vantor.Velmora.WheelOfFortuneTileBehaviour;

namespace Vantor.Velmora;

/// <summary>What the wheel and its menu need of the tile that opened them.</summary>
public interface IWheelOfFortuneHelper
{
    /// <summary>The slices, in wheel order.</summary>
    IReadOnlyList<Reward> Rewards { get; }

    List<Reward> EarnedRewards { get; set; }

    /// <summary>Draws the slice that a spin wins.</summary>
    int GetWeightedRewardIndex();

    int GetWeightedRewardIndex(bool overrideGoldenHeart, bool isGoldenHeart);

    void EarnRewards(IEnumerable<Reward> rewards);

    void ReplaceReward(int index, Reward reward);
}
