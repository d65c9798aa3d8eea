/*
 * Draws one offer and turns clicks on its button into an event that carries the view itself.
 * UpdateView has to come first, because it hides the optional marks; the Enable methods then turn
 * on those that apply. Parts that the layout lacks are null, and calls on them do nothing. The
 * button is wired while the component is active.
 */
namespace Vantor.VuvorIdovudEveze.ShopSystem.View;

/// <summary>An offer's content, price and purchase button, with whichever marks its layout has room for.</summary>
public class OfferView : Component
{
    public Button button = null!;
    public ContentView? contentView;
    public Label? offerNameLabel;
    public CostView? costView;
    public XValueView? xValueView;
    public TimerView? timerView;
    public Label? stockLabel;

    /// <summary>Argument 0 is the remaining stock, argument 1 the total.</summary>
    public string stockFormat = "{0} Left";
    public SceneObject? noAdsVisualParent;
    public Graphic? notificationGraphic;
    public DesignerEvent<OfferView> OnOfferPurchaseRequestedEvent = new();

    /// <summary>
    /// Read back from the label, so it is empty in a layout without a name label, even after
    /// UpdateView was given a name.
    /// </summary>
    public string DisplayName => offerNameLabel?.Text ?? "";

    /// <summary>Fills the view and clears its marks, for the offer's extensions to set.</summary>
    public void UpdateView(string offerName, Sprite? offerIcon, int offerAmount, Sprite? costIcon, string costText)
    {
        offerNameLabel?.Text = offerName;
        costView?.UpdateView(costIcon, costText);
        contentView?.UpdateView(offerIcon, offerAmount, null);
        // The marks are cleared so that a reused view does not keep those of its last offer. The
        // button's state is not touched here; EnableButton and DisableButton set it.
        DisableStockLabel();
        DisableXValue();
        DisableTimer();
        DisableNoAds();
        DisableNotification();
    }

    public void EnableStockLabel(int remainingStock, int totalStock)
    {
        // With 3 of 10 left, the default format gives "3 Left", and "{0}/{1}" would give "3/10".
        stockLabel?.Text = string.Format(stockFormat, remainingStock, totalStock);
        stockLabel?.SceneObject.SetActive(true);
    }

    public void EnableXValue(float xValue)
    {
        xValueView?.UpdateView(xValue);
        xValueView?.SceneObject.SetActive(true);
    }

    public void EnableTimer(DateTime dateTime)
    {
        timerView?.SceneObject.SetActive(true);
        // UpdateTime redraws the label at once, so an earlier date does not stay until the timer's
        // next tick.
        timerView?.UpdateTime(dateTime);
    }

    public void EnableNoAds() => noAdsVisualParent?.SetActive(true);

    public void EnableNotification() => notificationGraphic?.Enabled = true;

    public void EnableButton() => button.Interactable = true;

    public void DisableButton() => button.Interactable = false;

    public void DisableStockLabel() => stockLabel?.SceneObject.SetActive(false);

    public void DisableXValue() => xValueView?.SceneObject.SetActive(false);

    public void DisableTimer() => timerView?.SceneObject.SetActive(false);

    public void DisableNoAds() => noAdsVisualParent?.SetActive(false);

    public void DisableNotification() => notificationGraphic?.Enabled = false;

    /// <summary>
    /// Paired with the removal in OnDeactivate, so that repeated activation does not stack handlers
    /// and one click raises one event.
    /// </summary>
    protected override void OnActivate() => button.Clicked.Add(RequestPurchase);

    protected override void OnDeactivate() => button.Clicked.Remove(RequestPurchase);

    /// <summary>
    /// Listeners outlast deactivation and are dropped only here.
    /// </summary>
    protected override void OnTeardown() => OnOfferPurchaseRequestedEvent.RemoveAll();

    private void RequestPurchase() => OnOfferPurchaseRequestedEvent.Raise(this);
}
