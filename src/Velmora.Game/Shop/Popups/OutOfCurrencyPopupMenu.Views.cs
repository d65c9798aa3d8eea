/*
 * Brings the popup in line with what the player can get and pay for now. UpdateVisual picks the
 * overall look, then sets which buttons respond, then shows or hides each offer's view and fills
 * the shown ones. CloseShopMenu calls it too, because a visit to the shop can change the answers.
 */
namespace Vantor.Velmora;

public sealed partial class OutOfCurrencyPopupMenu
{
    /// <summary>
    /// OfType drops null entries, so a popup may leave some mediators unset and the loops need no
    /// null checks.
    /// </summary>
    private IEnumerable<BaseOfferMediator> Mediators =>
        new BaseOfferMediator?[]
        {
            getCurrencyBySpendingMediator,
            getCurrencyByMoneyMediator,
            watchAdMediator,
            stockMaxedMediator,
            packOfferMediator,
        }.OfType<BaseOfferMediator>();

    public void UpdateVisual()
    {
        SetButtonStates();
        CheckOffersAvailability();
        UpdateOfferViews();
    }

    private void SetButtonStates()
    {
        if (enableCurrencyBySpending && ExchangeOffer?.GetContentCostAndShopContents(_context).contentCost is { } price)
            UIStates.SetState((int)(price.HasEnough(_context) ? Look.Affordable : Look.Unaffordable));
        // Comes after the price check so that a maxed stock replaces the affordable or
        // unaffordable look.
        if (enableStockMaxed && ExchangeOffer is ReviveOffer revives && revives.IsStockMaxed())
            UIStates.SetState((int)Look.StockMaxed);
    }

    private void CheckOffersAvailability()
    {
        // The spending button needs its switch on as well as a purchasable offer; for the others
        // the offer alone decides.
        foreach (var mediator in Mediators)
            mediator.View.button.Interactable =
                mediator.IsOfferPurchasable(_context)
                && (enableCurrencyBySpending || mediator != getCurrencyBySpendingMediator);
    }

    private void UpdateOfferViews()
    {
        foreach (var mediator in Mediators)
        {
            bool shown =
                mediator == packOfferMediator
                    ? mediator.BaseOffer.IsOnSale(_context)
                    : mediator.IsOfferAvailable(_context);
            mediator.View.SceneObject.SetActive(shown);
            if (shown)
                mediator.PrepareView(_context, mediator.View);
        }
    }

    private void CheckPackOfferVisibility()
    {
        // Only hides, never shows. Without a mediator the left side is null, which does not equal
        // false, so nothing happens.
        if (enablePackOffer && packOfferMediator?.IsOfferAvailable(_context) == false)
            packOfferMediator.View.SceneObject.SetActive(false);
    }
}
