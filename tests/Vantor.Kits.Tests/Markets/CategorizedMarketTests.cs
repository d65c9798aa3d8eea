/*
 * Checks the demo's categorized market, from page prices and remote costs to tabs, timed unlocks,
 * reward videos and analytics. Open taps the Market button and waits for the menu, so whatever the
 * market reads while opening, such as the offer, the remote config or a page's remote key, is set
 * before that call. An unlock runs for DemoMarket.UnlockSeconds and is settled only when it lands,
 * so those tests tap, advance time with Run and then read coins and tiles. The constructor
 * subscribes _reports to the event bus, and the tests look there for what was reported or left
 * out.
 */
using System.Globalization;
using Vantor.Kits.Demos.LevelFlow;
using Vantor.Kits.Tests.LevelFlow;
using Vantor.VuvorIdovudEveze.ADS;
using Vantor.VuvorIdovudEveze.UI.CategorizedMarket;

namespace Vantor.Kits.Tests.Markets;

public sealed class CategorizedMarketTests : DemoTest
{
    private const int Skins = 0;
    private const int Gear = 1;

    private readonly List<AnalyticsEvent> _reports = [];

    public CategorizedMarketTests() => Context.EventBusManager.Subscribe<AnalyticsEvent>(_reports.Add);

    /// <summary>
    /// The price is (cost + step x owned) x factor to the power of owned: (10 + 5 x 2) x 2 x 2 =
    /// 80. With 6 owned it would be 40 x 64 = 2560, so the ceiling of 1000 applies. A factor of 0
    /// leaves the multiplication out, and a ceiling that is not a number sets no limit, giving 10 +
    /// 5 x 4 = 30.
    /// </summary>
    [Theory]
    [InlineData(10, 5, 2, 1000, 2, 80)]
    [InlineData(10, 5, 2, 1000, 6, 1000)]
    [InlineData(2.5f, 0, 0, 1000, 3, 2)]
    [InlineData(3.5f, 0, 0, 1000, 3, 4)]
    [InlineData(10, 5, 0, float.NaN, 4, 30)]
    public void ThePriceGrowsWithTheOwnedCountUpToItsCeilingRoundedToEven(
        float cost,
        float step,
        float factor,
        float ceiling,
        int owned,
        int price
    )
    {
        var info = new MarketPageGroup.PageInfo
        {
            unlockCost = new()
            {
                cost = cost,
                costIncreaseForLevel = step,
                geometricCostIncrease = factor,
                maxCost = ceiling,
            },
        };
        // Halves go to the even neighbour, so 2.5 gives 2 and 3.5 gives 4; rounding them up would
        // give 3 for the first.
        Assert.Equal(price, info.GetCost(owned));
    }

    [Fact]
    public void ACategoryOrToggleThatTheMarketLacksIsRefusedAtTheCallSayingWhatThereIs()
    {
        // InstanceSafe gives the market before it has been opened, so the lookups must check their
        // range without any pages on show.
        var categories = ((CategorizedMarketMenu)Menus.marketMenu.InstanceSafe!).categoryManager;

        var page = Assert.Throws<ArgumentOutOfRangeException>(() => categories[9]);
        Assert.Equal("index", page.ParamName);
        Assert.Contains($"The market's categories has 0 to {categories.Count - 1}.", page.Message);
        var toggle = Assert.Throws<ArgumentOutOfRangeException>(() => categories.GetToggle(9));
        Assert.Contains("category toggles are", toggle.Message);
    }

    [Fact]
    public void RemoteCostsAreReadTheSameEverywhereAndABadEntryOrAPageKeyLeavesOrSetsItsOwn()
    {
        var unopened = (CategorizedMarketMenu)Menus.marketMenu.InstanceSafe!;
        // The key goes on the instance before Open, because the remote costs are expected to be in
        // place once the market is open.
        unopened.categoryManager[Skins].pageInfos[0].remote_unlockCost = "skins_cost";
        // The list gives its first entry, 5.5, to the first gear page; the unreadable "x" leaves
        // the second page's cost at 0. The skins page has a key of its own, so it takes 120
        // instead of an entry from the list.
        Context.RemoteConfig = new Remote(("market_unlock_random_costs", "5.5, x ,7"), ("skins_cost", "120"));
        var culture = CultureInfo.CurrentCulture;
        // InvariantCulture is read-only, so a clone is changed. With the comma for decimals and
        // the dot for groups, a parse by the current culture would read "5.5" as 55 without
        // failing, which the 5.5 below would expose.
        var commaDecimals = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (commaDecimals.NumberFormat.NumberDecimalSeparator, commaDecimals.NumberFormat.NumberGroupSeparator) = (
            ",",
            "."
        );
        CultureInfo.CurrentCulture = commaDecimals;
        try
        {
            var market = Open();
            var gear = market.categoryManager[Gear].pageInfos;
            Assert.Equal(120, market.categoryManager[Skins].pageInfos[0].unlockCost.cost);
            Assert.Equal((5.5f, 0f), (gear[0].unlockCost.cost, gear[1].unlockCost.cost));
        }
        finally
        {
            // Restored even when an assertion fails, so that the altered culture does not leak
            // into whatever runs next.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void ACategoryWithoutItemsHasNoTabAndAnEmptyPageLeavesTheNextItsOwnInfo()
    {
        var offer = DemoMarket.Offer.Value;
        // The rules are emptied before Open because the market builds its tabs and pages from this
        // offer.
        offer.sets[DemoMarket.SkinsRules].rules = [];
        offer.sets[DemoMarket.ArmouryRules].rules = [];

        var market = Open();

        var categories = market.categoryManager;
        Assert.False(categories.toggleCollection[Skins].ActiveSelf);
        // With Skins gone only Gear is left to choose, so the whole row of tabs is hidden, not
        // just the one tab.
        Assert.False(categories.toggleGroup!.SceneObject.ActiveSelf);
        Assert.Same(categories[Gear], categories.CurrentPage);
        var pages = categories[Gear].pageCollection;
        // The empty armoury page is dropped and Treasure moves up to index 0. It must keep its own
        // title and tiles, so page infos cannot be matched by the index among the pages shown.
        Assert.Equal(1, pages.PageCount);
        var treasure = pages.GetPage<MarketPage>(0)!;
        Assert.Equal("Treasure", treasure.Info.title);
        Assert.All([.. treasure.items], tile => Assert.Equal(DemoMarket.TileForVideos, tile.CurrentState));
    }

    [Fact]
    public void APurchaseRefusedWhenTheUnlockLandsPlaysNothingAndReportsNothing()
    {
        Coins = 80;
        var page = Open().categoryManager[Skins].pageCollection.GetPage<MarketPage>(0)!;
        Tap(page.unlockButton!);
        // The coin goes away while the unlock is still running: 80 covered the price at the tap,
        // 79 does not when it lands. The price is therefore checked again at the end, and nothing
        // may be charged or reported.
        Coins = 79;
        Run(DemoMarket.UnlockSeconds + 0.2f);

        Assert.Equal(79, Coins);
        Assert.All([.. page.items], tile => Assert.Equal(DemoMarket.TileLocked, tile.CurrentState));
        Assert.DoesNotContain(_reports, report => report.eventName == "item_unlocked");
        Assert.False(page.unlockButton!.Interactable);
    }

    /// <summary>
    /// The first two prices are bad from the start, so all 180 coins stay. The third sells once at
    /// 80, leaving 100, and then comes to 80 - 100 = -20 at level 1, where selling stops.
    /// </summary>
    [Theory]
    [InlineData(-50f, 0f, 180, "unlockCost gives -50 at level 0; a price below zero is refused")]
    [InlineData(float.NaN, 0f, 180, "unlockCost.cost is NaN, which is no price")]
    [InlineData(80f, -100f, 100, "unlockCost gives -20 at level 1; a price below zero is refused")]
    public void APagePriceBelowZeroOrOfNoNumberIsNamedOnceAndNoOtherPriceIsCharged(
        float cost,
        float step,
        int left,
        string named
    )
    {
        Coins = 180;
        var market = Open();
        market.categoryManager[Skins].pageInfos[0].unlockCost = new() { cost = cost, costIncreaseForLevel = step };
        var page = market.categoryManager[Skins].pageCollection.GetPage<MarketPage>(0)!;
        // The cost was swapped after the page had been drawn, so the button is refreshed by hand
        // to take it up.
        page.UpdateButtonState();
        for (var tap = 0; tap < 3; tap++)
        {
            // UnlockAction is called directly because a refused price leaves the button disabled.
            // Three rounds, each run past the unlock's end, show that the error is logged once and
            // that no later round charges anything.
            page.UnlockAction();
            Run(DemoMarket.UnlockSeconds + 0.2f);
        }

        Assert.Equal(left, Coins);
        Assert.False(page.unlockButton!.Interactable);
        Assert.Equal("", page.unlockButtonText.Text);
        Assert.Single(Logged, entry => entry.Level == LogLevel.Error);
        ExpectError($"on the market page '{page.Info.title}', {named}, so its items are not sold.");
    }

    [Fact]
    public void ACurveThatOnlyRisesUnlocksTheLastTileItHoppedTo()
    {
        Coins = 80;
        var market = Open();
        // The curve climbs to 3 by 0.5 and stays level up to 1, so the highlight makes no further
        // hop at the end that could settle the choice.
        market.unlockIndexChangeTimes = HermiteCurve.Polyline((0, 0), (0.5f, 3), (1, 3));
        var page = market.categoryManager[Skins].pageCollection.GetPage<MarketPage>(0)!;
        Tap(page.unlockButton!);
        Run(DemoMarket.UnlockSeconds * 0.75f);
        // The second image marks the lit tile, and exactly one may be lit. It is remembered here
        // so that the end can be checked against it.
        var lit = Assert.Single([.. page.items], tile => tile.images[1].Enabled);

        Run(DemoMarket.UnlockSeconds);

        // The tile that was lit must be the one unlocked and worn, not another picked when the
        // time ran out.
        Assert.Equal(DemoMarket.TileEquipped, lit.CurrentState);
    }

    [Fact]
    public void AStackableSetCannotBeTracked()
    {
        var error = Assert.Throws<InvalidOperationException>(() =>
            ItemAdCountTracker.GetTracker(Context).Track(LevelFlowDemo.Currencies.Value)
        );
        Assert.Equal(
            "Stackable item sets cannot be tracked by Vantor.VuvorIdovudEveze.UI.CategorizedMarket.ItemAdCountTracker.",
            error.Message
        );
    }

    [Fact]
    public void ClaimingARewardReportsItAndAsksForACosmeticShopVideoForTheItem()
    {
        // The recorder is put in before the market opens and the reward is claimed, so the request
        // for a video reaches it.
        var adverts = new RecordingAds();
        Context.ADManager = adverts;
        var results = new List<RewardedResult>();

        Open().ClaimReward("Crown", 2, "rw_crown", results.Add);

        var report = Assert.Single(_reports, report => report.eventName == "rw_crown");
        // Parameters travel as text, so the count of 2 arrives as "2".
        Assert.Equal([new("item_name", "Crown"), new("videos_watched", "2")], report.extraParams!);
        // The event name passed to ClaimReward serves twice, as the name of the report and as the
        // name the video is requested under.
        Assert.Equal(("rw_crown", RewardedAdCategory.Cosmetic, RewardedAdSource.Shop, "Crown"), adverts.Last);
        Assert.Equal([RewardedResult.Finished], results);
    }

    [Fact]
    public void ADownloadingButtonLooksLoadingButIsNotKeptAsItsState()
    {
        var face = new SceneObject("Face");
        var loading = new SceneObject("Loading");
        var button = new RewardedButton { res = face, loadingRes = loading };

        // Downloading only changes what is shown: the face is hidden and the loading object
        // appears, while State still reads Normal.
        button.State = RewardedButton.ButtonState.Downloading;
        Assert.Equal(
            (false, true, RewardedButton.ButtonState.Normal),
            (face.ActiveSelf, loading.ActiveSelf, button.State)
        );
        // State already reads Normal at this point, so the setter must not return early on an
        // equal value, or the loading object would stay on screen.
        button.State = RewardedButton.ButtonState.Normal;
        Assert.Equal((true, false), (face.ActiveSelf, loading.ActiveSelf));
    }

    /// <summary>
    /// Reads and writes the saved count directly, which lets a test take coins away in the middle
    /// of an unlock.
    /// </summary>
    private int Coins
    {
        get => Context.BaseGameProgressValue.GetQuantityItemSet(LevelFlowDemo.Currencies.Value)[LevelFlowDemo.CoinId];
        set =>
            Context.BaseGameProgressValue.GetQuantityItemSet(LevelFlowDemo.Currencies.Value)[LevelFlowDemo.CoinId] =
                value;
    }

    private CategorizedMarketMenu Open()
    {
        Tap("Market");
        var market = WaitForTop<CategorizedMarketMenu>();
        Step();
        return market;
    }

    /// <summary>Finishes every video at once and notes what the last one was for.</summary>
    private sealed class RecordingAds : IAdManager
    {
        /// <summary>
        /// Each request overwrites the one before, so only the latest video can be checked. Its
        /// values are event name, category, source and item id, in that order.
        /// </summary>
        public (string, RewardedAdCategory, RewardedAdSource, string) Last { get; private set; }

        public bool IsAdsActive => true;

        public bool IsBannerAvailable => false;

        public bool IsInterstitialAvailable => false;

        public bool IsRewardedAvailable => true;

        public void ShowInterstitial(
            Action<InterstitialState>? onInterstitialStateChange,
            string eventName,
            InterstitialAdSource source
        ) { }

        public bool ShowRewarded(
            string eventName,
            Action? onRewardedAdStart,
            Action<RewardedResult>? onRewardedAdFinish,
            RewardedAdCategory category,
            RewardedAdSource source,
            string itemID
        )
        {
            // Last is stored before the callback runs, so a handler that throws does not lose the
            // record. The result comes back within the call itself, and onRewardedAdStart is not
            // invoked.
            Last = (eventName, category, source, itemID);
            onRewardedAdFinish?.Invoke(RewardedResult.Finished);
            return true;
        }
    }

    /// <summary>Remote values as strings, parsed as a remote service would, by the device's own rules.</summary>
    private sealed class Remote(params (string Key, string Value)[] values) : AGameContext.IRemoteConfig
    {
        /// <summary>
        /// ToDictionary throws on a repeated key, so each remote key may be given once per test.
        /// </summary>
        private readonly Dictionary<string, string> _values = values.ToDictionary(pair => pair.Key, pair => pair.Value);

        /// <summary>
        /// The default covers only a missing key; a value that is present but is not a whole number
        /// throws.
        /// </summary>
        public int GetInt(string key, int defaultValue) =>
            _values.TryGetValue(key, out var value) ? int.Parse(value, CultureInfo.InvariantCulture) : defaultValue;

        public string? Get(string key, string? defaultValue) => _values.GetValueOrDefault(key, defaultValue!);

        /// <summary>
        /// Parsing is fixed to the invariant culture, so "5.5" reads as 5.5 even while a test has
        /// switched CurrentCulture to decimal commas.
        /// </summary>
        public float GetFloat(string key, float defualtValue) =>
            _values.TryGetValue(key, out var value) ? float.Parse(value, CultureInfo.InvariantCulture) : defualtValue;

        /// <summary>
        /// bool.Parse takes "true" or "false" in any letter case and throws on other text, such as
        /// "1".
        /// </summary>
        public bool GetBool(string key, bool defaultValue) =>
            _values.TryGetValue(key, out var value) ? bool.Parse(value) : defaultValue;
    }
}
