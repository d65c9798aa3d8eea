/*
 * Connects the base manager to the wrapper and lets the banner be switched while the game runs.
 */
namespace Vantor.VuvorIdovudEveze.ADS;

/// <summary>The advertisement manager over the publisher's wrapper.</summary>
public sealed class MediationAdManager : AbstractAdManager
{
    public bool BannerEnabled
    {
        get => bannerEnabled;
        set
        {
            if (bannerEnabled == value)
                return;
            bannerEnabled = value;
            // Loads only if the banner was just enabled; otherwise the next call destroys it.
            LoadBanner();
            UpdateBannerActive();
        }
    }

    protected override void InitQuillonAds() => Wrapper.Initialize(Debug);

    protected override void SetUpQuillonAdsCallbacks() => Wrapper.Signalled += Handle;
}
