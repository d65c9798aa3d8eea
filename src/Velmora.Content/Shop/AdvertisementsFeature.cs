/*
 * Registers the banner's backdrop as a built-in asset and, for each game context, sets the pacing
 * values and adds the advertisement manager. The pacing defaults come from ShopNumbers, except for
 * the two review intervals fixed here.
 */
using Vantor.VuvorIdovudEveze.Telemetry;

namespace Vantor.Velmora.Content;

/// <summary>The advertisement manager and its pacing.</summary>
public sealed class AdvertisementsFeature : Feature
{
    /// <summary>The strip above the counters that a banner may use.</summary>
    public const float BannerHeight = 14;

    /// <summary>
    /// Default for "rate_us_first": five minutes.
    /// </summary>
    private const int FirstReviewSeconds = 300;
    /// <summary>
    /// Default for "rate_us_frequency": ten minutes.
    /// </summary>
    private const int SecondsBetweenReviews = 600;

    /// <summary>
    /// Sorted one below CanvasOrder.System, so it stays under whatever is drawn at that order.
    /// </summary>
    private static readonly AssetLink<SceneObject> BannerBackdrop = new(
        BannerResourceLoader.c_bannerPath,
        () =>
            Overlay(
                "Banner backdrop",
                CanvasOrder.System - 1,
                Cover(Palette.Ink).Height(BannerHeight).Dock(Alignment.Top)
            )
    );

    public override void Register(GameContent game)
    {
        // The path must be the one BannerBackdrop was built with, as the asset is looked up by it.
        Assets.AddBuiltIn(BannerResourceLoader.c_bannerPath, BannerBackdrop);
        game.Context.Add(context =>
        {
            // The references are in place before the manager joins the scene.
            context.analyticsReferences = Pacing(ShopNumbers.Current);
            context.SceneObject.Add(new MediationAdManager { Debug = false });
        });
    }

    /// <summary>
    /// Each value pairs a remote key with a local default. Renaming a key cuts it off from the
    /// value set remotely.
    /// </summary>
    private static AdAnalyticsReferences Pacing(ShopNumbers numbers)
    {
        var remote = new AdAnalyticsReferences();
        remote.InterstitialFirstDRD = new(remote, "interstitial_first", numbers.first_interstitial);
        remote.InterstitialFrequencyDRD = new(remote, "interstitial_frequency", numbers.between_interstitials);
        remote.InterstitialCooldownAfterSuccessfulRewardedDRD = new(
            remote,
            "interstitial_cooldown_after_rewarded",
            numbers.after_rewarded
        );
        remote.RateUsFirst = new(remote, "rate_us_first", FirstReviewSeconds);
        remote.RateUsFrequency = new(remote, "rate_us_frequency", SecondsBetweenReviews);
        return remote;
    }
}
