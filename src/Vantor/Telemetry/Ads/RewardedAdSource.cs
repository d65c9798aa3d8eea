namespace Vantor.VuvorIdovudEveze.ADS;

/// <summary>Where in the game a rewarded advertisement was offered.</summary>
public enum RewardedAdSource
{
    NormalLevel,
    Shop,
    SpecialLevel,
    Meta,
    IapStore,
    LiveEvent,
    Other,
}
