/*
 * Gives a player who is short of tokens two ways to more: a button that opens a popup, and a
 * rewarded advertisement. BindOffers wires both when a visit begins, and SetButtonState then shows
 * or hides the advertisement through ShowWatchAd.
 */
namespace Vantor.Velmora;

// The ways to come by tokens without leaving the minigame.
public abstract partial class PaidPlayMenu
{
    /// <summary>Tokens for an advertisement, offered beside the gem price.</summary>
    public OfferMediator? watchAdMediator;

    private void BindOffers()
    {
        getTokenButton.Rebind(() =>
            MenuConfiguration.GetConfigurationFromContext(Context).outOfTokenPopupReference.Show(MenuManager)
        );
        watchAdMediator?.PrepareView(Context, watchAdMediator.View);
        watchAdMediator?.View.button.Rebind(WatchAd);
    }

    private void ShowWatchAd(bool shown)
    {
        watchAdMediator?.View.SceneObject.SetActive(shown);
        watchAdMediator?.View.button.Interactable = shown && watchAdMediator.IsOfferPurchasable(Context);
    }

    private void WatchAd()
    {
        if (!IsIdle || watchAdMediator is not { } mediator)
            return;
        _isPaying = true;
        mediator.Purchase(Context, TileBehaviour.PerkSource, _tileBehaviourIdentifier, OnResult);

        void OnResult(bool watched)
        {
            // Must come before UpdateButtonState, which does nothing while a payment is pending
            // and so has also ignored wallet changes made by the purchase.
            _isPaying = false;
            UpdateButtonState();
            // If the tokens still fall short, UpdateButtonState may just have shown the offer
            // again; this hides it after a successful watch.
            if (watched)
                ShowWatchAd(false);
        }
    }
}
