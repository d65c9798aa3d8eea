/*
 * Plays the demo game through its market, free box and upgrade menu by tapping buttons and running
 * simulated time, then checks what is drawn against what the save holds. OpenMarket puts coins in
 * the save and taps through to the menu; Page, OpenGearPage and Tile find what a test acts on. The
 * constructor subscribes Reports to the event bus, so analytics events gather there in order. The
 * tests write coins and owned items before the market opens, so its first drawing already reflects
 * them.
 */
using Vantor.Kits.Demos.LevelFlow;
using Vantor.Kits.Tests.LevelFlow;
using Vantor.VuvorIdovudEveze;
using Vantor.VuvorIdovudEveze.UI;
using Vantor.VuvorIdovudEveze.UI.CategorizedMarket;

namespace Vantor.Kits.Tests.Markets;

public sealed class DemoMarketTests : DemoTest
{
    private const int Crown = LevelFlowDemo.CrownId;
    private const int Potion = LevelFlowDemo.PotionId;
    private const int Key = LevelFlowDemo.KeyId;
    /// <summary>
    /// Categories and pages are counted separately, each from 0: Skins and Gear index the
    /// categories, Armoury and Treasure the pages inside Gear.
    /// </summary>
    private const int Skins = 0;
    private const int Gear = 1;
    private const int Armoury = 0;
    private const int Treasure = 1;
    private const int Boots = 3;

    [Fact]
    public void ARandomUnlockOfEightyHopsLandsOnTheCheapestSkinAndEquipsItWithInputOffMeanwhile()
    {
        // 180 is 80 plus 100, the two prices the button shows in turn, so the first unlock leaves
        // 100 and the second can just be paid.
        var market = OpenMarket(coins: 180);
        var page = Page(market, Skins, 0);
        Assert.Equal("80", Label(page.unlockButtonText));
        Assert.All(Tiles(page), tile => Assert.Equal(DemoMarket.TileLocked, tile.CurrentState));

        Tap(page.unlockButton!);
        // Half the duration stops inside the unlock, where input is off and one tile is lit by its
        // second image; the full duration run afterwards goes past the end.
        Run(DemoMarket.UnlockSeconds / 2);
        Assert.False(market.canvas.ReceivesInput);
        Assert.Single(Tiles(page), tile => tile.images[1].Enabled);
        Run(DemoMarket.UnlockSeconds);

        Assert.True(market.canvas.ReceivesInput);
        Assert.Equal(100, Coins);
        Assert.Equal(Key, Context.GameProgressValue.GetItemSet(LevelFlowDemo.Skins.Value).EquippedItem);
        Assert.Equal(DemoMarket.TileEquipped, Tile(page, Key).CurrentState);
        Assert.DoesNotContain(Tiles(page), tile => tile.images[1].Enabled);
        Assert.Equal("100", Label(page.unlockButtonText));
        Assert.Contains(Reports, report => report.eventName == "item_unlocked" && Param(report, "item_name") == "Key");

        Tap(page.unlockButton!);
        Run(DemoMarket.UnlockSeconds * 1.5f);
        Assert.Equal(Potion, Context.GameProgressValue.GetItemSet(LevelFlowDemo.Skins.Value).EquippedItem);
        Assert.Equal(DemoMarket.TileOwned, Tile(page, Key).CurrentState);
        Assert.False(page.unlockButton!.Interactable);
    }

    [Fact]
    public void ThreeVideosUnlockATreasureAndEquipItAndTheCountSurvivesARestart()
    {
        var market = OpenMarket(coins: 0);
        var page = OpenGearPage(market, Treasure);
        var boots = Tile(page, Boots);
        // TileForVideos is an offset added to the plain tile state, so a tile sold for videos has
        // its own locked and equipped states.
        Assert.Equal(DemoMarket.TileForVideos + DemoMarket.TileLocked, boots.CurrentState);
        Tap(boots.buttons[1].button!);
        Tap(boots.buttons[1].button!);
        Assert.Equal("2/3", boots.buttons[1].button!.Get<RewardedButtonAdapter>()!.RewardedButton.Text);
        Assert.Contains(Reports, report => report.eventName == "rw_skin_unlocked_market_Treasure");

        Reboot();
        // Null coins leave the saved amount alone. Menu, page and tile are looked up again because
        // the earlier references belong to the menu opened before the restart.
        market = OpenMarket(coins: null);
        page = OpenGearPage(market, Treasure);
        boots = Tile(page, Boots);
        Assert.Equal("2/3", boots.buttons[1].button!.Get<RewardedButtonAdapter>()!.RewardedButton.Text);
        Tap(boots.buttons[1].button!);

        Assert.Equal(DemoMarket.TileForVideos + DemoMarket.TileEquipped, boots.CurrentState);
        Assert.Equal(Boots, Context.GameProgressValue.GetItemSet(LevelFlowDemo.Gear.Value).EquippedItem);
        Assert.True(market.canvas.ReceivesInput);
        var equipReports = Reports.Count(report => report.eventName == "item_equipped");
        Tap(boots.buttons[0].button!);
        Assert.Equal(equipReports, Reports.Count(report => report.eventName == "item_equipped"));
    }

    [Fact]
    public void AWatchedPageVideoKeepsInputOffUntilTheUnlockLandsAndAnEmptyPageUnlocksNothing()
    {
        var market = OpenMarket(coins: 0);
        var page = OpenGearPage(market, Armoury);
        var advert = page.unlockRewardedButton.Button!;
        // Each video unlocks one tile after the usual unlock time, and the extra 0.2 seconds
        // carries the run past that moment. After three rounds no tile is locked, so the advert
        // button goes dead.
        for (var unlock = 0; unlock < 3; unlock++)
        {
            Tap(advert);
            Assert.False(market.canvas.ReceivesInput);
            Run(DemoMarket.UnlockSeconds + 0.2f);
            Assert.True(market.canvas.ReceivesInput);
        }
        Assert.All(Tiles(page), tile => Assert.NotEqual(DemoMarket.TileLocked, tile.CurrentState));
        Assert.False(advert.Interactable);
        var unlocked = Reports.Count(report => report.eventName == "item_unlocked");

        // Called directly because the advert button no longer takes taps; with no locked tile
        // left, the call must report no unlock and must not leave input off.
        page.UnlockAction();
        Run(DemoMarket.UnlockSeconds + 0.2f);
        Assert.Equal(unlocked, Reports.Count(report => report.eventName == "item_unlocked"));
        Assert.True(market.canvas.ReceivesInput);
    }

    [Fact]
    public void TappingAnOwnedTileWearsItAndTabsAndPagesReportWhereThePlayerWent()
    {
        var owned = Context.GameProgressValue.GetItemSet(LevelFlowDemo.Skins.Value);
        owned.AddItem(Crown);
        owned.AddItem(Key);
        owned.EquippedItem = Key;
        var market = OpenMarket(coins: 0);
        var page = Page(market, Skins, 0);
        Assert.Equal(DemoMarket.TileEquipped, Tile(page, Key).CurrentState);

        Tap(Tile(page, Crown).buttons[0].button!);
        Assert.Equal(Crown, owned.EquippedItem);
        Assert.Equal(DemoMarket.TileOwned, Tile(page, Key).CurrentState);
        Tap(Tile(page, Crown).buttons[0].button!);
        Assert.Equal(2, Reports.Count(report => report.eventName == "item_equipped"));
        Tap(Tile(page, Potion).buttons[0].button!);
        Assert.Equal(DemoMarket.TileLocked, Tile(page, Potion).CurrentState);

        OpenGearPage(market, Treasure);
        // Reports keeps the order of events, so this also fixes that both equip reports come after
        // store_opened, that tapping the locked Potion adds none, and that moving to Gear is
        // reported by its page alone.
        Assert.Equal(
            ["store_opened", "item_equipped", "item_equipped", "store_tap_treasure"],
            Reports
                .Select(report => report.eventName)
                .Where(name => name.StartsWith("store") || name.StartsWith("item"))
        );
    }

    [Fact]
    public void AnUpgradeAfterALevelShowsItsNextLevelAndGreysOutWhatIsNowTooDear()
    {
        Play();
        Collect(10);
        Tap("Finish");
        WaitForTop<GameOverMenu>();
        var upgrades = Menus.CurrentGameOverMenu!.GetExtension<IncrementalExtension>()!.IncrementalMenuInstance!;
        RunUntil(() => upgrades.CurrentState == Vantor.UI.BaseMenu.State.Open);
        // Ten collected points reach only the first upgrade; the purchase takes the score to 0, so
        // after it the other rows and the next level at 15 are all out of reach.
        Assert.Equal([IncrementalMenu.CanBuy, IncrementalMenu.CannotPay, IncrementalMenu.CannotPay], States(upgrades));

        Tap(upgrades.buttons[0].buttons[0].button!);

        // The label shows the held count plus one: one purchase is held, and the row reads Level
        // 2.
        Assert.Equal("Level 2", upgrades.buttons[0].richTexts[0].Text);
        Assert.Equal("15", upgrades.buttons[0].richTexts[1].Text);
        Assert.Equal(0, Context.GameProgressValue.TotalScore);
        Assert.Equal(1, Context.BaseGameProgressValue.GetQuantityItemSet(DemoUpgrades.Set.Value)[0]);
        Assert.All(States(upgrades), state => Assert.Equal(IncrementalMenu.CannotPay, state));
    }

    [Fact]
    public void TheFreeBoxFliesFiveCardsToTheGridThenATapClosesItAndPaysOnce()
    {
        OpenMarket(coins: 0);
        Tap("Free box");
        var box = Assert.IsType<VuvorIdovudEveze.BoxOpening.BoxOpeningMenu>(Menus.TopMenu);
        // The count is tested first because All is true for an empty list, which would end the
        // wait before a card appears.
        RunUntil(() => Cards(box).Count == 5 && Cards(box).All(card => !card.IsMoving));
        Assert.Equal(new Vector3(-52, -65, 0), Cards(box)[3].Transform.LocalPosition);
        Run(1);
        Assert.Equal(0, Coins);

        Tap("Tap");
        WaitForTop<CategorizedMarketMenu>();
        Run(1);
        Assert.Equal(30, Coins);
        Assert.Empty(Cards(box));

        // The next is free five minutes on, the button counting down till then: every tap paid the box again.
        var opener = Scene.FindAll<Vantor.Kits.Demos.LevelFlow.DemoBoxButton>().Single();
        Assert.False(opener.button.Interactable);
        // The prefix accepts 4:50 to 4:59, which leaves room for the seconds that ran since the
        // box was opened.
        Assert.StartsWith("Free in 4:5", opener.button.SceneObject.FindInChildren<Label>()!.Text);
        // Raises the click past the disabled button, so the opener's own handler has to refuse it.
        opener.button.Clicked.Raise();
        Run(1);
        Assert.IsType<CategorizedMarketMenu>(Menus.TopMenu);
        Assert.Equal(30, Coins);
        DateTimeManager.Instance.TimeOffset += TimeSpan.FromMinutes(5).Ticks;
        Run(0.1f);
        Assert.True(opener.button.Interactable);
        Tap("Free box");
        Assert.IsType<VuvorIdovudEveze.BoxOpening.BoxOpeningMenu>(Menus.TopMenu);
    }

    /// <summary>
    /// Children without a BaseItemVisual give null, which OfType drops, and inactive cards are left
    /// out, so the list empties once the cards are put away.
    /// </summary>
    private static List<VuvorIdovudEveze.BoxOpening.BaseItemVisual> Cards(
        VuvorIdovudEveze.BoxOpening.BoxOpeningMenu box
    ) =>
        [
            .. box
                .itemsParent.Children.Select(child => child.Get<VuvorIdovudEveze.BoxOpening.BaseItemVisual>())
                .OfType<VuvorIdovudEveze.BoxOpening.BaseItemVisual>()
                .Where(card => card.SceneObject.ActiveSelf),
        ];

    private static int[] States(IncrementalMenu menu) =>
        [.. Enumerable.Range(0, menu.buttons.Count).Select(i => menu.buttons[i].CurrentState)];

    private int Coins
    {
        get => Context.BaseGameProgressValue.GetQuantityItemSet(LevelFlowDemo.Currencies.Value)[LevelFlowDemo.CoinId];
        set =>
            Context.BaseGameProgressValue.GetQuantityItemSet(LevelFlowDemo.Currencies.Value)[LevelFlowDemo.CoinId] =
                value;
    }

    private List<AnalyticsEvent> Reports { get; } = [];

    public DemoMarketTests() => Context.EventBusManager.Subscribe<AnalyticsEvent>(Reports.Add);

    /// <summary>
    /// Null keeps the coins already saved. The step after the menu arrives gives it one more frame
    /// before a test reads its tiles.
    /// </summary>
    private CategorizedMarketMenu OpenMarket(int? coins)
    {
        if (coins is { } amount)
            Coins = amount;
        Tap("Market");
        var market = WaitForTop<CategorizedMarketMenu>();
        Step();
        return market;
    }

    /// <summary>
    /// The category is opened before its tab is tapped, and the half second afterwards gives the
    /// page change time before a tile is used.
    /// </summary>
    private MarketPage OpenGearPage(CategorizedMarketMenu market, int page)
    {
        Tap(market.categoryManager.GetToggle(Gear));
        var group = market.categoryManager[Gear];
        var tabs = group.SceneObject.FindInChildren<PageColorUI>()!;
        Tap(tabs.tabs[page].buttons[0].button!);
        Run(0.5f);
        return Page(market, Gear, page);
    }

    private static MarketPage Page(CategorizedMarketMenu market, int category, int page) =>
        market.categoryManager[category].pageCollection.GetPage<MarketPage>(page)!;

    private static List<UIItem> Tiles(MarketPage page) => [.. page.items];

    /// <summary>
    /// The page translates a tile's tag into the item it shows. Single throws if no tile, or more
    /// than one, shows the id.
    /// </summary>
    private static UIItem Tile(MarketPage page, int id) =>
        Tiles(page).Single(tile => page.GetItemPath(tile.tag).id == id);

    private static string? Label(TextReference text) => text.texts![0].Text;

    private static string? Param(AnalyticsEvent report, string key) =>
        report.extraParams?.FirstOrDefault(pair => pair.Key == key).Value;
}
