/*
 * Connects a toggle and two buttons to the game's ad manager. Init subscribes them, and each
 * opening of the menu refreshes the toggle from the manager.
 */
namespace Vantor;

/// <summary>Turns advertisements on and off, and shows one of either kind.</summary>
public sealed class DebugMenuAdsOperation : Component, IDebugMenuExtension
{
    public Toggle adsEnabledToggle = null!;
    public Button rewardedButton = null!;
    public Button interstitialButton = null!;

    private GameContext _context = null!;

    public void Init(DebugMenu menu)
    {
        _context = menu.Context;
        menu.OnMenuOpened += OnMenuOpen;
        adsEnabledToggle.ValueChanged.Add(OnAdsValueChanged);
        rewardedButton.Clicked.Add(RewardedButtonOnClick);
        interstitialButton.Clicked.Add(InterButtonOnClick);
    }

    /// <summary>
    /// Set silently, since raising ValueChanged here would write NoAdsBought merely because the
    /// menu was opened.
    /// </summary>
    private void OnMenuOpen() => adsEnabledToggle.SetSilently(_context.ADManager.IsAdsActive);

    /// <summary>
    /// The flag is the inverse of the toggle, so switching ads on stores false.
    /// </summary>
    private void OnAdsValueChanged(bool enabled) => _context.NoAdsBought = !enabled;

    private void InterButtonOnClick() => _context.ADManager.ShowInterstitial(null, "", InterstitialAdSource.Other);

    private void RewardedButtonOnClick() =>
        _context.ADManager.ShowRewarded("", null, null, RewardedAdCategory.Other, RewardedAdSource.Other, "");
}
