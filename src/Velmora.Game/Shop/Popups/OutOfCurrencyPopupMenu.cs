/*
 * Sells through whichever offer mediators are set, one purchase at a time, and reports to the
 * opener through onFinish. InitiatePurchase records the offer in _pendingOffer and passes its deal
 * to the purchase module, which answers twice. OnResult books a success while the offer is still
 * pending; OnSequenceEnd then frees the popup and decides whether it is finished or stays open
 * with fresh visuals. While _pendingOffer is set, InitiatePurchase and the close button do
 * nothing.
 */
namespace Vantor.Velmora;

/// <summary>The ways to get more of a currency at once: an advertisement, an exchange, a pack or the shop.</summary>
public sealed partial class OutOfCurrencyPopupMenu : BaseMenu
{
    private const string Source = "currencyPopup";

    public bool enableCurrencyBySpending = true;
    public bool enableStockMaxed;
    public bool enablePackOffer;
    public OfferMediator? getCurrencyByMoneyMediator;
    public OfferMediator? getCurrencyBySpendingMediator;
    public OfferMediator? watchAdMediator;
    public OfferMediator? stockMaxedMediator;
    public PackOfferMediator? packOfferMediator;
    public VelmoraPurchaseModule purchaseModule = null!;
    public Button closeButton = null!;
    public UIStates UIStates = null!;

    /// <summary>The visible body, hidden while the shop is shown over it.</summary>
    public SceneObject parent = null!;
    public ReusableReference menuOpeningSound;

    /// <summary>Set by the opener, who hides the popup in it; told whether an advertisement was watched.</summary>
    [Transient]
    public Action<bool>? onFinish;

    private AGameContext _context = null!;
    private BaseOffer? _pendingOffer;
    /// <summary>
    /// Carries the outcome from OnResult to OnSequenceEnd, which receives no argument of its own.
    /// </summary>
    private bool _success;
    /// <summary>
    /// Once true it stays so until the next Prepare, so a popup closed by its button still reports
    /// an advertisement watched earlier.
    /// </summary>
    private bool _isWatchAdSuccess;

    /// <summary>The states of <see cref="UIStates"/>, in order.</summary>
    public enum Look
    {
        Affordable,
        Unaffordable,
        StockMaxed,
    }

    private Offer? ExchangeOffer => getCurrencyBySpendingMediator?.offer;

    public override void Prepare()
    {
        base.Prepare();
        (_context, _pendingOffer, _isWatchAdSuccess) = (this.GameContext(), null, false);
        UpdateVisual();
        menuOpeningSound.PlayInLevel(this);
    }

    public void OnWatchAdButtonClicked() => InitiatePurchase(watchAdMediator!.offer);

    public void OnGetCurrencyBySpendingButtonClicked() => InitiatePurchase(ExchangeOffer!);

    public void OnPackOfferButtonClicked() => InitiatePurchase(packOfferMediator!.offer);

    public void OnCloseButtonClicked()
    {
        if (_pendingOffer is null)
            onFinish?.Invoke(_isWatchAdSuccess);
    }

    public void InitiatePurchase(BaseOffer offer)
    {
        if (_pendingOffer is not null)
            return;
        OnPurchaseSessionStarted(offer);
        purchaseModule.PurchaseAndReveal(
            _context,
            offer.GetContentCostAndShopContents(_context),
            OnResult,
            OnSequenceEnd,
            Source,
            SceneObject.Name
        );
    }

    /// <summary>
    /// Marks the popup as busy; only OnSequenceEnd or the next Prepare lifts this.
    /// </summary>
    public void OnPurchaseSessionStarted(BaseOffer offer) => _pendingOffer = offer;

    protected override void OnCreate()
    {
        base.OnCreate();
        SetListeners();
    }

    private void SetListeners()
    {
        // These are plain additions, so this must run once per instance: a second run would
        // register the handlers again. Mediators that are not set are skipped.
        watchAdMediator?.View.button.Clicked.Add(OnWatchAdButtonClicked);
        getCurrencyBySpendingMediator?.View.button.Clicked.Add(OnGetCurrencyBySpendingButtonClicked);
        getCurrencyByMoneyMediator?.View.button.Clicked.Add(OnGetCurrencyByMoneyButtonClicked);
        stockMaxedMediator?.View.button.Clicked.Add(OnStockMaxedButtonClicked);
        packOfferMediator?.View.button.Clicked.Add(OnPackOfferButtonClicked);
        closeButton.Clicked.Add(OnCloseButtonClicked);
    }

    private void OnResult(bool success)
    {
        _success = success;
        if (!success)
            return;
        (_pendingOffer as ReviveOffer)?.IncreasePurchaseCount(_context);
        // The offer is still set here because the module reports the result before it ends the
        // sequence.
        _pendingOffer!.OnPurchaseSucceed(_context);
        CheckPackOfferVisibility();
    }

    private void OnSequenceEnd()
    {
        // The offer is cleared before onFinish and UpdateVisual run, so both find the popup free
        // again. After a failed purchase this is null, and the popup only refreshes.
        var bought = _success ? _pendingOffer : null;
        _pendingOffer = null;
        if (bought is not null)
        {
            _isWatchAdSuccess |= bought == watchAdMediator?.offer;
            // With an exchange for something other than hearts, buying the exchange or the
            // advertisement ends the popup. A money purchase ends it only when
            // enableCurrencyBySpending is off, and a pack leaves it open.
            if (EndsThePopup(bought))
                onFinish?.Invoke(_isWatchAdSuccess);
        }
        UpdateVisual();
    }

    /// <summary>Hearts are bought several in a row, so their popup stays open.</summary>
    private bool EndsThePopup(BaseOffer bought) =>
        bought == ExchangeOffer || bought == watchAdMediator?.offer
            ? bought is not ReviveOffer && ExchangeOffer is not ReviveOffer
            : bought == getCurrencyByMoneyMediator?.offer && !enableCurrencyBySpending;
}
