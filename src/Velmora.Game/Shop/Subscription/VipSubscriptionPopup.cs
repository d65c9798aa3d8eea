/*
 * Shows the subscription's instant and daily prizes, sells it and gives out the daily ones.
 * Prepare loads the model and the configuration, fills the views and calls UpdateState, which sets
 * buttons, animations and timers from the model. Subscribing goes through the purchase module,
 * with OnSubscribeResult recording the success and OnSubscribeSequenceEnd releasing the popup.
 * Claiming grants the daily items directly and then marks the day as claimed.
 */
namespace Vantor.Velmora;

/// <summary>Sells the VIP subscription and hands out its daily prizes.</summary>
public sealed class VipSubscriptionPopup : JobPopup
{
    private const string Source = "popup";
    private const string SourceDesc = "vip_subscription_popup";

    public VelmoraPurchaseModule purchaseModule = null!;
    public List<UICollection<ContentView>> instantItemContentViewCollections = [];
    public List<UICollection<ContentView>> dailyItemContentViewCollections = [];
    public Button subscribeButton = null!;
    public Button closeButton = null!;
    public Button claimButton = null!;
    public TimerView dailyTimerView = null!;
    public TimerView monthlyTimerView = null!;
    public CostView costView = null!;
    public int maxReviveViewIndex = 2;

    public Animator instantPrizeAnimator = null!;
    public int instantPrizeDefaultAnimState;
    public int instantPrizeCollectedAnimState;
    public Animator dailyPrizeAnimator = null!;
    public int dailyPrizeDefaultAnimState;
    public int dailyPrizeCollectedAnimState;

    private AGameContext _gameContext = null!;
    private SubscriptionModel _subscriptionModel = null!;
    private ItemConfiguration _itemConfig = null!;
    /// <summary>
    /// True from the click until the purchase sequence ends, reveal included. Meanwhile it blocks a
    /// second purchase and the close button.
    /// </summary>
    private bool _subscribePending;

    /// <summary>
    /// Usable only after Prepare has loaded the configuration.
    /// </summary>
    public SubscriptionOffer Offer => _itemConfig.vipSubscriptionOffer;

    public override void Prepare()
    {
        base.Prepare();
        _gameContext = this.GameContext();
        _subscriptionModel = SubscriptionModel.Get(_gameContext);
        _itemConfig = ItemConfiguration.GetConfigurationFromContext(_gameContext);

        // The rise in maximum hearts is not one of the pack's items, so it is added here for
        // display only; OnSubscribeResult does the granting. An increase of 2 shows as an entry
        // with a count of 2.
        var extraHearts = new PackOfferItem(new ShopContent(_itemConfig.MaxRevive, Offer.maxReviveIncrease))
        {
            contentViewIndex = maxReviveViewIndex,
        };
        PackOfferView.Fill(instantItemContentViewCollections, [.. Offer.GetItems(_gameContext), extraHearts]);
        PackOfferView.Fill(dailyItemContentViewCollections, Offer.dailyItems);
        dailyTimerView.UpdateTime(DateTimeManager.TODAY.AddClamped(TimeSpan.FromDays(1)));
        costView.UpdateView(_gameContext, Offer.contentCost);
        UpdateState();
    }

    public void UpdateState()
    {
        bool claimedToday = _subscriptionModel.IsDailyPrizesClaimedToday();
        subscribeButton.Interactable = !_subscriptionModel.IsSubscribed;
        claimButton.Interactable = _subscriptionModel.AreDailyPrizesDue;
        instantPrizeAnimator.Play(
            _subscriptionModel.IsInstantPrizesClaimed() ? instantPrizeCollectedAnimState : instantPrizeDefaultAnimState
        );
        dailyPrizeAnimator.Play(claimedToday ? dailyPrizeCollectedAnimState : dailyPrizeDefaultAnimState);
        // The countdown to the next daily prizes matters only once today's are claimed, and the
        // monthly one only during a subscription.
        dailyTimerView.SceneObject.SetActive(claimedToday);
        monthlyTimerView.SceneObject.SetActive(_subscriptionModel.IsSubscribed);
        if (_subscriptionModel.PeriodEnd is { } periodEnd)
            monthlyTimerView.UpdateTime(periodEnd);
    }

    public void OnSubscribeClicked()
    {
        // The subscription may have become active since the button was last drawn; the view is
        // then refreshed and nothing is bought.
        if (_subscriptionModel.IsSubscribed)
        {
            UpdateState();
            return;
        }
        if (_subscribePending)
            return;

        // Set before the purchase starts, since a sequence that ended within the call would
        // otherwise leave the flag on for good.
        _subscribePending = true;
        var deal = Offer.GetContentCostAndShopContents(_gameContext);
        // A returning subscriber has had the instant prizes, so the deal is emptied. With nothing
        // gained there is no reveal, and the sequence ends straight after the result.
        if (_subscriptionModel.IsInstantPrizesClaimed())
            deal.shopContents.Clear();
        purchaseModule.PurchaseAndReveal(
            _gameContext,
            deal,
            OnSubscribeResult,
            OnSubscribeSequenceEnd,
            Source,
            SourceDesc
        );
    }

    public void OnCLaimClicked()
    {
        // Checked again on the click, because the day or the subscription may have changed since
        // the button was drawn.
        if (_subscriptionModel.AreDailyPrizesDue)
        {
            // The items are copied into a new list because granting removes entries from it, and
            // the offer's own array must stay whole.
            purchaseModule.ClaimContents(
                _gameContext,
                [.. Offer.dailyItems.Select(item => item.shopContent)],
                Source,
                SourceDesc,
                displayContents: true
            );
            // Recording the claim makes the prizes no longer due, so another click today grants
            // nothing and UpdateState disables the button.
            _subscriptionModel.OnDailyPrizesClaimed();
        }
        UpdateState();
    }

    public void OnCloseClicked()
    {
        if (!_subscribePending)
            MenuManagerOrderedProcessor.PopMenu(this);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        subscribeButton.Clicked.Add(OnSubscribeClicked);
        claimButton.Clicked.Add(OnCLaimClicked);
        closeButton.Clicked.Add(OnCloseClicked);
    }

    private void OnSubscribeResult(bool success)
    {
        if (success)
        {
            // The pack's items are already granted by now. Setting the saved flag keeps a later
            // subscription from giving them again.
            _subscriptionModel.OnSubscribed();

            // As with any rise of the maximum, the new hearts come full.
            PlayerModel.Get(_gameContext).Revive += Offer.maxReviveIncrease;
        }
        UpdateState();
    }

    private void OnSubscribeSequenceEnd() => _subscribePending = false;
}
