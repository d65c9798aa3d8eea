using Vantor.IAP;
using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

public sealed class StoreTests : ShopTest
{
    private static LocalStore Store => (LocalStore)Services.Require<IStoreService>();

    private static LocalPublisherKit Publisher => (LocalPublisherKit)PublisherKit.Current;

    [Theory]
    [InlineData("cancelled")]
    [InlineData("declined")]
    [InlineData("barred")]
    public void APurchaseThatFailsGrantsNothingAndTheNextOneWorks(string fate)
    {
        Player.Gem = 0;
        var failures = Record<TransactionFailedEvent>();
        // A cancelled purchase needs no setting, as it is ended by the tap on Cancel below.
        Store.Refusal = fate == "declined" ? StoreFailure.PaymentDeclined : null;
        Publisher.PurchaseBar = fate == "barred" ? "under age" : null;
        OpenShop("Bank");

        Game.Tap(ViewOf("Gems").button);
        // A barred purchase stops before the store's dialog opens, so there is no button to tap.
        // It also raises no failure event, unlike the other two cases, which raise one each.
        if (fate != "barred")
            Game.Tap(fate == "cancelled" ? "Cancel" : "Confirm");
        Game.Run(0.5f);
        Assert.Equal((0, fate == "barred" ? 0 : 1), (Player.Gem, failures.Count));

        (Store.Refusal, Publisher.PurchaseBar) = (null, null);
        Game.Tap(ViewOf("Gems").button);
        Game.Tap("Confirm");
        Collect();
        Assert.Equal(80, Player.Gem);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APaidPurchaseIsGrantedPastAStrayDeliveryAndOnlyVerifiedRevenueIsReported(bool verified)
    {
        var attribution = new RecordedAttribution();
        Services.Provide<IAttributionClient>(attribution);
        (Player.Gem, Publisher.VerifiesPurchases) = (0, verified);
        OpenShop("Bank");
        Game.Tap(ViewOf("Gems").button);
        Game.Run(0.5f);

        // Delivers a product that was not being bought while the dialog for another is open. The
        // answer Pending leaves it unfinished, and the balance of 80 shows that the handful alone
        // was granted.
        var answer = ((IStoreCustomer)InAppPurchaseManager.Instance).OnDelivery(Store.FindProduct("gems_pile")!);
        Game.Tap("Confirm");
        Collect();

        Assert.Equal((DeliveryAnswer.Pending, 80), (answer, Player.Gem));
        // Verification decides what is reported, not what is granted: the gems arrive in both
        // cases, the revenue event in the verified one.
        Assert.Equal(verified ? ["bought_gems_handful"] : [], attribution.Revenues);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhatTheStoreHasSoldOutlivesAQuitDuringVerificationAndACrashAfterIt(bool crash)
    {
        Player.Gem = 0;
        OpenShop("Bank");
        Game.Tap(ViewOf("Gems").button);
        Game.RunUntil(() => Game.CanTap("Confirm"));
        ((IStoreCustomer)InAppPurchaseManager.Instance).OnDelivery(Store.FindProduct("gems_handful")!);
        // The delivery has been made but verification is still running, so nothing is granted yet.
        // Without a crash the game quits at this point and must grant the gems after the restart.
        Assert.Equal(0, Player.Gem);
        // In this case the grant has already happened when the game dies. The final 80 means that
        // the gems were neither lost nor given a second time.
        if (crash)
            Game.RunUntil(() => Player.Gem > 0);

        Game.Restart(crash: crash);
        Game.Settle();

        Assert.Equal(80, Player.Gem);
    }

    [Fact]
    public void TheOfferPackModuleOffersThePackAsAJobUntilAdvertisementsAreGone()
    {
        Game.GoToWorld(2);
        Game.ClearBoard();
        // Keeps the bubble from opening the pack's popup by itself, so that a job can come from
        // the module alone.
        Scene.Find<StarterPackBubbleOfferButton>()!.reviveCountToShowPackPopup = int.MaxValue;
        var jobs = Board.MainMenu.jobSequencer;
        var module = new OfferPackModule
        {
            starterPackButton = HouseWidgets.Button("Pack"),
            noAdsButton = HouseWidgets.Button("Quiet"),
        };
        module.Init(Context.MenuManager, Board, jobs);

        // No revive has happened yet, so no job may start.
        module.TryShowStarterPackPopup();
        Assert.False(jobs.IsPerforming);

        ReviveAndOffer();
        Assert.True(jobs.IsPerforming);
        Game.Tap("Buy");
        Game.Tap("Confirm");
        Game.Settle();
        // The pack includes No Ads, so the module hides its button, and the next revive must not
        // queue another offer.
        Assert.Equal((false, false), (jobs.IsPerforming, module.noAdsButton.SceneObject.ActiveSelf));

        ReviveAndOffer();
        Assert.False(jobs.IsPerforming);

        void ReviveAndOffer()
        {
            Hero.OnReviveEvent.Raise();
            module.TryShowStarterPackPopup();
        }
    }

    [Fact]
    public void NoAdsRemovesTheBannerTheBubbleAndInterstitialsAndCanBeRestored()
    {
        // Set before the banner is loaded, so that there is a placeholder to remove.
        Settings.Override(LocalAds.PlaceholdersSetting, "true");
        Services.Require<IAdWrapper>().LoadBanner();
        Game.GoToWorld(2);
        Assert.True(Game.IsShown("Ad banner"));

        Game.Tap("Bubbles/No ads");
        Game.Tap("Buy");
        Game.Tap("Confirm");
        Game.Run(1);
        Assert.Equal(
            (false, false, false),
            (Game.IsShown("Ad banner"), Game.IsShown("Bubbles/No ads"), Context.ADManager.IsAdsActive)
        );

        // Clears the flag by hand, as if the game had forgotten the purchase. Restoring must find
        // it in the store and set the flag again; an error callback fails the test.
        Context.NoAdsBought = false;
        List<string> restored = [];
        InAppPurchaseManager.Instance.RestorePurchases(
            Context,
            result => restored.AddRange(result.items.Select(item => item.displayName)),
            Assert.Fail
        );
        Game.Step(2);
        Assert.Equal(["No Ads"], restored);
        Assert.True(Context.NoAdsBought);
    }

    [Fact]
    public void AVipHasTwoMoreHeartsAndOneClaimADayUntilThePeriodEnds()
    {
        // Keeps the limit from before the subscription, against which the two extra hearts are
        // measured.
        Game.GoToWorld(2);
        (int hearts, Player.Gem) = (Player.MaxReviveCount, 0);
        Player.Revive = hearts - 1;
        Game.Tap("Bubbles/VIP");
        Subscribe();
        Collect();
        Game.Tap("Claim");
        Collect();
        Assert.Equal((530, hearts + 2, false), (Player.Gem, Player.MaxReviveCount, Game.CanTap("Claim")));

        // After a day away the hearts must have refilled to the raised limit, and a new claim must
        // be open. Popups that appear on the way are confirmed until Claim can be tapped.
        Game.Restart(away: TimeSpan.FromDays(1));
        Game.WaitForBoard();
        Game.RunUntil(() => !Game.ConfirmPopup() && Game.CanTap("Claim"));
        Assert.Equal(hearts + 2, Player.Revive);

        // Past the end of the period the limit falls back by itself, before the popup is updated.
        Shift(TimeSpan.FromDays(30));
        Assert.Equal(hearts, Player.MaxReviveCount);
        Scene.Find<VipSubscriptionPopup>()!.UpdateState();
        Subscribe();
        Game.Tap("Close");
        // Subscribing again restores the status, but the gems still stand at 530.
        Assert.Equal((530, true), (Player.Gem, Player.Subscription.IsSubscribed));

        void Subscribe()
        {
            Game.Tap("Subscribe");
            Game.Tap("Confirm");
            Game.Run(0.5f);
        }
    }

    [Fact]
    public void APackThatHoldsNoAdsTakesTheNoAdsBubbleWithIt()
    {
        Game.GoToWorld(2);
        Assert.True(Game.IsShown("Bubbles/No ads"));

        // Buys the pack and not the No Ads product, yet the same flag must be set and the bubble
        // must go.
        Game.Tap("Bubbles/Starter");
        Game.Tap("Buy");
        Game.Tap("Confirm");
        Game.Run(1);

        Assert.True(Context.NoAdsBought);
        List<string> restored = [];
        InAppPurchaseManager.Instance.RestorePurchases(
            Context,
            result => restored.AddRange(result.items.Select(item => item.displayName)),
            Assert.Fail
        );
        Game.Step(2);
        // The pack's No Ads is already in use here, which a pack leaves out of what it sells, but not of what it restores.
        Assert.Equal(["Hero's Pack"], restored);
    }

    [Fact]
    public void TheStarterPackOpensAfterRevivesOnlyWhileThereIsOneToSell()
    {
        Game.GoToWorld(2);
        Game.ClearBoard();
        // One revive is enough to open the popup, so each fall below can offer a pack.
        Scene.Find<StarterPackBubbleOfferButton>()!.reviveCountToShowPackPopup = 1;
        // Enough hearts for three falls: two that sell a pack and one after the packs have run
        // out.
        Player.BonusRevive = 3;
        for (int pack = 0; pack < 2; pack++)
        {
            FallAndRevive();
            Game.Tap("Buy");
            Game.Tap("Confirm");
            Game.Settle();
            // The pack holds no ads, and the bubble that sells them goes with it.
            Assert.False(Game.IsShown("Bubbles/No ads"));
        }

        // With nothing left to sell, the revive must leave the game idle, with no popup and no
        // starter bubble.
        FallAndRevive();

        Assert.Equal((true, false, true), (Game.IsIdle, Game.IsShown("Bubbles/Starter"), Context.NoAdsBought));

        void FallAndRevive()
        {
            Hero.HP = 0;
            Game.Tap("Revive");
            Game.Run(2);
        }
    }

    /// <summary>
    /// Keeps the tokens of revenue events in order and drops amounts and currencies. Plain events
    /// are ignored, so they cannot disturb the comparison.
    /// </summary>
    private sealed class RecordedAttribution : IAttributionClient
    {
        public List<string> Revenues { get; } = [];

        public void Send(string eventToken) { }

        public void SendRevenue(string eventToken, double revenue, string currencyCode) => Revenues.Add(eventToken);
    }
}
