/*
 * Loads the banner's backdrop when it is first enabled, then keeps that instance and only switches
 * it.
 */
namespace Vantor.VuvorIdovudEveze.ADS;

/// <summary>Holds the backdrop that lies behind the banner.</summary>
public sealed class BannerResourceLoader
{
    public const string c_bannerPath = "ad_banner_bg";

    private static readonly PerRun<BannerResourceLoader> Shared = new(() => new());

    private SceneObject? _backdrop;

    public static BannerResourceLoader Instance => Shared.Value;

    public void SetBannerEnabled(bool enabled)
    {
        // Disabling loads nothing. If the asset is missing, the field stays null and the next
        // enabling tries again.
        if (enabled)
            _backdrop ??= Assets.LoadBuiltIn<SceneObject>(c_bannerPath)?.Instantiate();
        _backdrop?.SetActive(enabled);
    }
}
