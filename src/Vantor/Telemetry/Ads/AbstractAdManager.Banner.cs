/*
 * Keeps the banner and its backdrop in step with the no-ads purchase, the bannerEnabled flag and
 * the wrapper's load report. LoadBanner asks the wrapper for a banner; the report of its arrival
 * reaches HandleBannerLoaded, which shows or hides it and then runs the waiting callbacks.
 */
namespace Vantor.VuvorIdovudEveze.ADS;

public abstract partial class AbstractAdManager
{
    private const float BackdropDelaySeconds = 2;

    private Action? _onBannerLoaded;

    public bool IsBannerLoaded { get; private set; }

    public bool IsBannerAvailable => IsSdkInitialized && IsAdsActive && IsBannerLoaded && bannerEnabled;

    public void NotifyOnBannerInitialized(Action callback)
    {
        if (IsBannerLoaded)
            callback();
        else
            _onBannerLoaded += callback;
    }

    public void UpdateBannerActive()
    {
        if (IsAdsActive && bannerEnabled)
            ShowBanner();
        else
            HideBanner();
    }

    public void ShowBanner()
    {
        Trace("AbstractAdManager::ShowBanner()");
        // The backdrop starts hidden and returns only when the routine below has finished waiting.
        BannerResourceLoader.Instance.SetBannerEnabled(false);
        if (bannerEnabled)
            StartRoutine(ShowBackdropLater());
    }

    public void HideBanner()
    {
        Trace("AbstractAdManager::HideBanner()");
        // Ends a pending ShowBackdropLater, which could otherwise bring up the backdrop after the
        // banner is gone.
        StopAllRoutines();
        Wrapper.DestroyBanner();
        BannerResourceLoader.Instance.SetBannerEnabled(false);
    }

    protected void LoadBanner()
    {
        if (bannerEnabled)
            Wrapper.LoadBanner();
    }

    private void OnNoAdsBoughtChanged(NoAdsBoughtChangedEvent message) => UpdateBannerActive();

    private void HandleBannerLoaded()
    {
        IsBannerLoaded = true;
        if (IsBannerAvailable)
            ShowBanner();
        else
            HideBanner();
        // Runs after the banner was shown or hidden; clearing the list makes each callback run
        // once.
        _onBannerLoaded?.Invoke();
        _onBannerLoaded = null;
    }

    private IEnumerator<FrameWait> ShowBackdropLater()
    {
        // ShowBanner can run before the service is ready or the banner has loaded, so this polls
        // each frame.
        while (!IsBannerAvailable)
            yield return Wait.NextFrame();
        yield return Wait.Seconds(BackdropDelaySeconds);
        BannerResourceLoader.Instance.SetBannerEnabled(true);
    }
}
