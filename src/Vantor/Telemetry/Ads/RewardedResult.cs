namespace Vantor.VuvorIdovudEveze.ADS;

/// <summary>How a rewarded advertisement ended; only <see cref="Finished"/> earns the reward.</summary>
public enum RewardedResult
{
    Failed,
    Skipped,
    Finished,
}
