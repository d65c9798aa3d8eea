/*
 * Names the reports that arrive through the wrapper's Signalled event and are routed by
 * AbstractAdManager.Handle.
 */
namespace Vantor.VuvorIdovudEveze.ADS;

/// <summary>What the advertisement wrapper reports.</summary>
public enum AdSignal
{
    /// <summary>
    /// Raises no notification event; it leads to Initialize instead.
    /// </summary>
    ServiceInitialized,
    BannerLoaded,
    BannerFailed,
    BannerClicked,
    BannerExpanded,
    BannerCollapsed,
    InterstitialLoaded,
    InterstitialFailed,
    InterstitialClicked,
    InterstitialShown,
    InterstitialDismissed,
    RewardedLoaded,
    RewardedFailed,
    RewardedShown,
    RewardedClicked,
    RewardedFailedToPlay,
    RewardReceived,
    RewardedClosed,
}
