/*
 * Keeps a running count in memory and in the player's saved progress. Get creates the module once
 * for a context and finds it again by ExtraKey; the constructor loads the saved count, and each
 * increase is written back at once.
 */
namespace Vantor.Velmora;

/// <summary>Counts the lottery rewards ever drawn, so that a player's first cards can be scripted.</summary>
public sealed class LotteryRewardModule
{
    public const string ExtraKey = "LotteryRewardModule";
    public const string RewardCountKey = "lotteryRewardCount";

    private readonly BaseGameContext _context;
    private int _rewardCount;

    private LotteryRewardModule(BaseGameContext context)
    {
        _context = context;
        LoadRewardCount();
    }

    public static LotteryRewardModule Get(BaseGameContext context) =>
        context.GetOrCreateExtra(ExtraKey, static owner => new LotteryRewardModule(owner));

    public int GetRewardCount() => _rewardCount;

    public void IncreaseRewardCount(int amount)
    {
        _rewardCount += amount;
        SetRewardCount();
    }

    /// <summary>
    /// Takes no value: it writes the count held in memory to the save.
    /// </summary>
    public void SetRewardCount()
    {
        _context.SaveInt(RewardCountKey, _rewardCount);
    }

    /// <summary>
    /// Replaces the count in memory with the saved one.
    /// </summary>
    public void LoadRewardCount() => _rewardCount = _context.BaseGameProgressValue.GetInt(RewardCountKey);
}
