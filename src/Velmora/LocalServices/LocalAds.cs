/*
 * Plays pretend advertisements and reports their course through two events. Each request waits for
 * the next frame before it signals anything, so a caller has returned from its call by the time
 * the first signal comes. Rewarded and interstitial advertisements share one panel, and a request
 * made while that panel is active fails instead of queueing. Banners are a separate scene object
 * that lasts until it is destroyed.
 */
using Vantor.Art;
using Vantor.Velmora.Content;
using static Vantor.Art.HouseWidgets;
using Icons = Vantor.Velmora.Content.Icons;

namespace Vantor.Velmora;

/// <summary>Stands in for an advertisement network. Interstitials and banners exist only when a setting asks for them.</summary>
public sealed class LocalAds : IAdWrapper
{
    public const string PlaceholdersSetting = "ads.placeholders";

    private AdPanel? _panel;
    private SceneObject? _banner;

    public event Action<AdSignal>? Signalled;

    public event Action<RewardedResult>? RewardedEnded;

    public bool IsRewardedAvailable { get; set; } = true;

    /// <summary>While set, rewarded advertisements fail to play.</summary>
    public bool FailsToPlay { get; set; }

    /// <summary>
    /// Read afresh at each use, so a changed setting counts from the next request.
    /// </summary>
    private static bool ShowsPlaceholders => Settings.GetBool(PlaceholdersSetting);

    private AdPanel Panel => _panel ??= AdPanel.Template.Value.Instantiate();

    public void Initialize(bool debug) =>
        NextFrame.Run(() => Signal(AdSignal.ServiceInitialized, AdSignal.RewardedLoaded));

    public void ShowRewarded(RewardedAdCategory category, RewardedAdSource source, string itemId) =>
        PlayRewarded().Forget();

    public void ShowInterstitial(InterstitialAdSource source) => PlayInterstitial().Forget();

    public void LoadBanner() =>
        NextFrame.Run(() =>
        {
            // A second load keeps the banner that is already up and only signals again.
            if (ShowsPlaceholders)
                _banner ??= Scene.Add(
                    Overlay(
                        "Ad banner",
                        CanvasOrder.System,
                        Number("An advertisement banner would show here", 10)
                            .Height(AdvertisementsFeature.BannerHeight)
                            .Dock(Alignment.Top)
                    )
                );
            Signal(ShowsPlaceholders ? AdSignal.BannerLoaded : AdSignal.BannerFailed);
        });

    public void DestroyBanner()
    {
        _banner?.Destroy();
        // Cleared so that a later load builds a new banner.
        _banner = null;
    }

    private async Task PlayRewarded()
    {
        await Wait.NextFrame();
        // With FailsToPlay set, the check stops before it touches Panel, so no panel is built for
        // a failure.
        if (FailsToPlay || Panel.Active)
        {
            Signal(AdSignal.RewardedFailedToPlay);
            RewardedEnded?.Invoke(RewardedResult.Failed);
            return;
        }

        Signal(AdSignal.RewardedShown);
        bool watched = await Panel.Play("An advertisement would play here.\nYour reward is on its way!");
        // A watched advertisement signals shown, received, closed, then ends as Finished. One left
        // early signals shown and closed, then ends as Skipped.
        if (watched)
            Signal(AdSignal.RewardReceived);
        Signal(AdSignal.RewardedClosed);
        RewardedEnded?.Invoke(watched ? RewardedResult.Finished : RewardedResult.Skipped);
    }

    private async Task PlayInterstitial()
    {
        await Wait.NextFrame();
        if (!ShowsPlaceholders || Panel.Active)
        {
            Signal(AdSignal.InterstitialFailed);
            return;
        }

        Signal(AdSignal.InterstitialShown);
        await Panel.Play("An advertisement would play here.");
        Signal(AdSignal.InterstitialDismissed);
    }

    private void Signal(params ReadOnlySpan<AdSignal> signals)
    {
        foreach (var signal in signals)
            Signalled?.Invoke(signal);
    }
}
