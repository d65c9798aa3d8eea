/*
 * Shows an offer of balls whose buttons run actions supplied by the caller, so the popup itself
 * neither takes payment nor grants balls. Init fills the texts and replaces earlier bindings, and
 * SetGemButton lets the caller lock or unlock buying with gems.
 */
namespace Vantor.Velmora;

/// <summary>Offers extra balls for gems or for an advertisement.</summary>
public sealed class PlinkoMoreBallsPopup : Component
{
    public Button gemButton = null!;
    public Button watchAdButton = null!;
    public Button backButton = null!;
    public Label gemButtonText = null!;
    public Label descriptionText = null!;
    public Label ballCountText = null!;
    public string descriptionFormat = "{0}";
    public string ballCountFormat = "{0}";

    public void Init(int ballCount, int gemCostCount, Action onBack, Action onBuyWithGem, Action? onBuyWithRewardAd)
    {
        gemButton.Rebind(onBuyWithGem);
        // The advertisement action may be null, in which case a click does nothing.
        watchAdButton.Rebind(() => onBuyWithRewardAd?.Invoke());
        backButton.Rebind(onBack);
        ballCountText.Text = string.Format(ballCountFormat, ballCount);
        descriptionText.Text = string.Format(descriptionFormat, ballCount);
    }

    public void SetGemButton(bool interactable) => gemButton.Interactable = interactable;
}
