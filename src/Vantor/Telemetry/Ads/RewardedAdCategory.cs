namespace Vantor.VuvorIdovudEveze.ADS;

/// <summary>The kind of reward that an advertisement earns.</summary>
public enum RewardedAdCategory
{
    Upgrade,
    Cosmetic,
    Booster,
    Income,
    Gatcha,
    Level,
    Other,
}
