/*
 * Shows one powerup and carries its purchase through. Init fills the view and binds the buttons to
 * that call's offer and reward; a click goes to Buy, which hands the purchase to the mediator and
 * waits for OnResult. Only a paid result runs the reward and hides the popup.
 */
namespace Vantor.Velmora;

/// <summary>Describes a powerup and sells it, normally for an advertisement.</summary>
public sealed class PlinkoPowerupPopup : Component
{
    public const string SOURCE_KEY = "plinko_powerup_popup";

    public Image powerupIcon = null!;
    public Image descriptionImage = null!;
    public Label descriptionText = null!;
    public Label levelText = null!;
    public Button closeButton = null!;
    public Button watchAdButton = null!;
    public OfferMediator watchAdMediator = null!;
    public string levelFormat = "Lv.{0}";

    /// <summary>Fills the popup; the caller shows it.</summary>
    public void Init(
        GameComponent.Data gc,
        Offer offer,
        PetPlinkoConfiguration.PowerupData powerupData,
        int powerupLevel,
        float powerupMultiplier,
        Action? onReward
    )
    {
        watchAdMediator.offer = offer;
        watchAdMediator.PrepareView(gc.Context, watchAdMediator.viewTemplate);
        // Set anew by each Init, since an earlier purchase may have left the button off.
        watchAdButton.Interactable = offer.IsOfferAvailable(gc.Context);
        levelText.Text = string.Format(levelFormat, powerupLevel);
        (powerupIcon.Sprite, descriptionImage.Sprite) = (powerupData.buttonSprite, powerupData.descriptionSprite);
        descriptionText.Text = string.Format(powerupData.descriptionFormat, powerupMultiplier);
        closeButton.Rebind(Hide);
        // The lambda holds this call's offer and reward, so another powerup needs its own Init
        // before the popup is shown.
        watchAdButton.Rebind(() => Buy(gc, offer, onReward));
    }

    private void Buy(GameComponent.Data gc, Offer offer, Action? onReward)
    {
        watchAdMediator.Purchase(gc.Context, "Velmora", SOURCE_KEY, OnResult);

        // An unpaid result leaves the popup open and the button as it was, so the player can try
        // again or close it.
        void OnResult(bool paid)
        {
            if (!paid)
                return;
            // Asked again after the purchase, which may have used the offer up.
            watchAdButton.Interactable = offer.IsOnSale(gc.Context);
            onReward?.Invoke();
            Hide();
        }
    }

    private void Hide() => SceneObject.SetActive(false);
}
