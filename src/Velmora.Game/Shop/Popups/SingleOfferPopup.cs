/*
 * Presents one offer with its buy and close buttons and sends the click to the purchase module.
 * Subclasses choose the offer and call Present, which stores the callbacks and wires the buttons.
 * A successful purchase is booked on the offer, announced through _onPurchase and then finished by
 * the same method as the close button.
 */
namespace Vantor.Velmora;

/// <summary>A popup that sells one offer, without a reveal, and reports when it is done. Its opener closes it.</summary>
public abstract class SingleOfferPopup : JobPopup
{
    private const string Source = "popup";

    public BasePurchaseModule purchaseModule = null!;
    public Button closeButton = null!;
    public ReusableReference openingSound;

    private BaseOfferMediator _currentOffer = null!;
    private Action? _onFinish;
    private Action? _onPurchase;

    protected abstract string SourceDesc { get; }

    public void InitiatePurchase(BaseOffer offer)
    {
        var context = this.GameContext();
        // The offer may have gone off sale since it was presented; the click then does nothing and
        // the popup stays open.
        if (!offer.IsOnSale(context))
            return;
        var (price, contents) = offer.GetContentCostAndShopContents(context);
        // The callback holds the offer that was bought, so a late result is booked on it even if
        // Present has since changed _currentOffer.
        purchaseModule.Purchase(
            context,
            price.paymentModule,
            price.cost,
            contents,
            success => OnResult(offer, success),
            null,
            Source,
            SourceDesc
        );
    }

    /// <summary>Reports the end once, even if a purchase completes after the popup was closed.</summary>
    public void OnCloseButtonClicked()
    {
        // The field is cleared before the call, so a callback that leads back here finds null and
        // does not report again.
        var finished = _onFinish;
        _onFinish = null;
        finished?.Invoke();
    }

    protected void Present(BaseOfferMediator offer, Action onFinish, Action? onPurchase)
    {
        (_currentOffer, _onFinish, _onPurchase) = (offer, onFinish, onPurchase);
        offer.PrepareView(this.GameContext(), offer.View);
        // Present can run again on the same instance, and replacing the listener keeps one click
        // from starting two purchases.
        offer.View.button.Clicked.RemoveAddListener(OnPurchaseButtonClicked);
        closeButton.Clicked.RemoveAddListener(OnCloseButtonClicked);
        openingSound.PlayInLevel(this);
    }

    private void OnPurchaseButtonClicked() => InitiatePurchase(_currentOffer.BaseOffer);

    private void OnResult(BaseOffer offer, bool success)
    {
        if (!success)
            return;
        offer.OnPurchaseSucceed(this.GameContext());
        _onPurchase?.Invoke();
        OnCloseButtonClicked();
    }
}
