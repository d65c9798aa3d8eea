/*
 * Checks buying and equipping through a BaseMarketMenu: what is charged, what is then owned or
 * worn, which events fire and what is logged when a sale is refused. Open has to run before a test
 * touches the market or the saved progress, since it sets _manager and _market, seeds the coins
 * and gives the market its payment. Tests about a level's main wallet go on to EnterTheLevel,
 * which closes the market but keeps selling through the same object. The listeners added in Open
 * write to _events, so that list holds purchases and equips in the order they were reported.
 */
using Vantor.IdleGame;
using Vantor.Kits.Tests.Idle;
using Vantor.Kits.Tests.LevelFlow;
using Vantor.UI;
using Vantor.VuvorIdovudEveze;
using Vantor.VuvorIdovudEveze.UI;
using FlowMenus = Vantor.VuvorIdovudEveze.UI.MenuManager;

namespace Vantor.Kits.Tests.Markets;

public sealed class BaseMarketMenuTests : EngineTest
{
    /// <summary>
    /// Coin and Hat are both 0 because an id is a position within its own set; it means nothing
    /// without the set passed beside it.
    /// </summary>
    private const int Coin = 0;
    private const int Hat = 0;
    private const int Cape = 1;

    /// <summary>
    /// The number beside each name is the item's cost. Coin costs 0, so a purchase of coins at
    /// their own price is free.
    /// </summary>
    private readonly ItemSet _coins = Set("Coins", true, ("Coin", 0));
    private readonly ItemSet _skins = Set("Skins", false, ("Hat", 30), ("Cape", 50));
    private readonly List<string> _events = [];
    private FlowMenus _manager = null!;
    private BaseMarketMenu _market = null!;

    [Fact]
    public void BuyingAUniqueItemChargesTheSavedCoinsOwnsAndEquipsItThenReportsBoth()
    {
        Open(coins: 40);

        // A costOverride of -1 leaves the item's own cost in force, so Hat takes 30 of the 40
        // coins.
        Assert.True(_market.BuyItem(_skins, Hat, 1, equip: true, costOverride: -1, rank: 0));

        Assert.Equal(10, Coins);
        var owned = Progress.GetItemSet(_skins);
        Assert.True(owned.HasItem(Hat));
        Assert.Equal(Hat, owned.EquippedItem);
        // The purchase is reported before the equip, and both come out of the one BuyItem call.
        Assert.Equal(["bought Skins 0", "equipped Skins 0"], _events);
    }

    [Fact]
    public void AShortBalanceOrAnOwnedItemIsRefusedWithNothingCharged()
    {
        Open(coins: 40);
        var effect = Scene.Spawn("Sparkle").Add<IdleLevel.CountingEffect>();
        _market.buyEffect = effect;

        // Cape costs 50 against 40 coins, so it is refused for want of money, and the effect must
        // not have played.
        Assert.False(_market.BuyItem(_skins, Cape, 1, true, -1, 0));
        Assert.Equal(0, effect.Plays);
        Assert.True(_market.BuyItem(_skins, Hat, 1, false, -1, 0));
        _events.Clear();
        // The price is overridden to 0, so money cannot be the reason for this refusal; Hat is
        // already owned.
        Assert.False(_market.BuyItem(_skins, Hat, 1, false, costOverride: 0, 0));

        // The 2 is read after both the sale and the refusal of the owned item, so it does not tell
        // the plays of one from the other.
        Assert.Equal(2, effect.Plays);
        Assert.Equal(10, Coins);
        Assert.Empty(_events);
        // An EquippedItem of -1 means nothing is worn; Hat was bought with equip set to false.
        Assert.Equal(-1, Progress.GetItemSet(_skins).EquippedItem);
    }

    [Fact]
    public void APriceOfAFractionIsComparedAndChargedWholeRoundedUp()
    {
        Open(coins: 1);

        // 1.5 rounds up to 2, more than the single coin held, whereas a price cut down to 1 would
        // have passed. The 0.9 after it rounds up to 1 and takes that coin.
        Assert.False(_market.BuyItem(_skins, Hat, 1, false, costOverride: 1.5f, 0));
        Assert.True(_market.BuyItem(_skins, Hat, 1, false, costOverride: 0.9f, 0));

        Assert.Equal(0, Coins);
    }

    [Fact]
    public void AFreeItemIsNeverComparedWithTheBalanceAndAStackBuyAddsItsQuantity()
    {
        Open(coins: 0);

        Assert.True(_market.BuyItem(_skins, Cape, 1, true, costOverride: 0, 0));
        // Three coins at their own cost of 0 simply add 3 to the saved count. Equip is false,
        // which is why the events end with the purchase.
        Assert.True(_market.BuyItem(_coins, Coin, 3, false, -1, 0));

        Assert.Equal(3, Coins);
        Assert.True(Progress.GetItemSet(_skins).HasItem(Cape));
        Assert.Equal(["bought Skins 1", "equipped Skins 1", "bought Coins 0"], _events);
    }

    [Fact]
    public void GoodsPastTheMostAPlayerHoldsAreNotSoldWithNothingCharged()
    {
        var potions = Set("Potions", true, ("Potion", 5));
        // With a limit of 3, asking for 5 is refused whole and not cut down to 3. Buying 3 then
        // fits exactly for 3 x 5 = 15, leaving 35 coins, and one more would make 4.
        potions.items[0].most = 3;
        Open(coins: 50);

        Assert.False(_market.BuyItem(potions, 0, 5, false, -1, 0));
        Assert.True(_market.BuyItem(potions, 0, 3, false, -1, 0));
        Assert.False(_market.BuyItem(potions, 0, 1, false, -1, 0));

        Assert.Equal((35, 3), (Coins, Progress.GetQuantityItemSet(potions)[0]));
        Assert.Equal(["bought Potions 0"], _events);
        // Each refusal is logged by itself with the count held at that moment, 0 for the first and
        // 3 for the second.
        Assert.Equal(
            [
                $"{_market.SceneObject.Path}: a player holds 0 of Potions's item 0 (Potion), at most 3, so 5 more cannot "
                    + "be given; they are not sold and nothing is paid.",
                $"{_market.SceneObject.Path}: a player holds 3 of Potions's item 0 (Potion), at most 3, so 1 more cannot "
                    + "be given; they are not sold and nothing is paid.",
            ],
            Logged.Where(entry => entry.Level >= LogLevel.Warning).Select(entry => entry.Message)
        );
    }

    // A price field that is no number priced the item at nothing; its default stands in, named once.
    [Theory]
    [InlineData("costIncreaseForLevel", 1, 20)]
    [InlineData("geometricCostIncreaseForLevel", 2, 20)]
    [InlineData("costMax", 0, 20)]
    public void APriceFieldOfNoNumberIsNamedOnceAndItsDefaultStandsIn(string field, int rank, int price)
    {
        var potions = Set("Potions", true, ("Potion", 20));
        var potion = potions.items[0];
        // Only the field named by the case is broken. The others stay usable, so the charge shows
        // whether they still count beside the defaulted one.
        potion.costIncreaseForLevel = field == "costIncreaseForLevel" ? float.NaN : 5;
        potion.geometricCostIncreaseForLevel = field == "geometricCostIncreaseForLevel" ? float.PositiveInfinity : 0;
        if (field == "costMax")
            potion.costMax = float.NaN;
        Open(coins: 100);

        Assert.True(_market.BuyItem(potions, 0, 1, false, -1, rank));
        Assert.True(_market.BuyItem(potions, 0, 1, false, -1, rank));

        // A broken costIncreaseForLevel counts as no increase, so two purchases at 20 leave 60.
        // With the geometric field broken at rank 2 the step of 5 still applies, making 20 + 10 =
        // 30 each and leaving 40. The costMax case runs at rank 0 and leaves 60.
        Assert.Equal(100 - 2 * (price + (field == "costIncreaseForLevel" ? 0 : 5 * rank)), Coins);
        // Two purchases went through the same broken field, yet only one error may be logged.
        var line = Assert.Single(Logged, entry => entry.Level == LogLevel.Error).Message;
        Assert.StartsWith($"Item 'Potion': its {field} is ", line);
        Assert.EndsWith(" until that is set right.", line);
        ExpectError(field);
    }

    [Fact]
    public void MisuseIsAnErrorAndEquippingTheWornItemChangesNothing()
    {
        Open(coins: 0);

        // A quantity of 0 and an unknown id throw, unlike an ordinary refusal, which returns
        // false. The override of 0 keeps money out of both calls.
        var quantity = Assert.Throws<ArgumentOutOfRangeException>(() => _market.BuyItem(_skins, Hat, 0, true, 0, 0));
        Assert.Equal("quantity", quantity.ParamName);
        var id = Assert.Throws<ArgumentOutOfRangeException>(() => _market.BuyItem(_skins, 7, 1, true, 0, 0));
        Assert.StartsWith("Skins has no item 7.", id.Message);
        // A negative cost in the item's data is logged and returns false instead of throwing.
        // Charging -20 would otherwise raise the balance.
        _skins.items[Cape].cost = -20;
        Assert.False(_market.BuyItem(_skins, Cape, 1, true, -1, 0));
        ExpectError("Skins's item 1 (Cape) costs -20 at rank 0; a price below zero is refused");
        Assert.Equal(0, Coins);
        // A stackable set counts how many are held and has no worn item, so the call throws
        // whether or not any coin is owned.
        var stack = Assert.Throws<InvalidOperationException>(() => _market.EquipItem(_coins, Coin));
        Assert.Equal($"Cannot equip an item from a stackable {typeof(ItemSet).FullName}.", stack.Message);

        // A quantity whose price no count holds is named, rather than wrapped into a price below zero.
        var wide = Assert.Throws<ArgumentOutOfRangeException>(() =>
            _market.BuyItem(_skins, Hat, int.MaxValue, true, -1, 0)
        );
        Assert.Equal("quantity", wide.ParamName);
        Assert.Equal("id", Assert.Throws<ArgumentOutOfRangeException>(() => _market.EquipItem(_skins, 9)).ParamName);

        // An item nobody bought is not worn for free.
        Assert.False(_market.EquipItem(_skins, Cape));
        ExpectError("item 1 of Skins is not owned, so it is not equipped");
        Assert.Equal(-1, Progress.GetItemSet(_skins).EquippedItem);
        Assert.Empty(_events);

        // Cape is bought with equip set to false, so that the first EquipItem below is a real
        // change. The second finds it worn already, returns false and adds no event.
        Assert.True(_market.BuyItem(_skins, Cape, 1, false, costOverride: 0, 0));
        _events.Clear();
        Assert.True(_market.EquipItem(_skins, Cape));
        Assert.False(_market.EquipItem(_skins, Cape));
        Assert.Equal(["equipped Skins 1"], _events);

        // A market once destroyed sells nothing.
        Progress.GetQuantityItemSet(_coins)[Coin] = 40;
        // The path is read before the object is destroyed, because the message expected below
        // names it.
        var path = _market.SceneObject.Path;
        _market.SceneObject.Destroy();
        Step();
        var gone = Assert.Throws<InvalidOperationException>(() => _market.BuyItem(_skins, Hat, 1, false, -1, 0));
        Assert.Equal(
            $"The market {path} was destroyed, so BuyItem sells nothing; buy while it is shown.",
            gone.Message
        );
        // The 40 coins would have covered Hat's 30, so the refusal comes from the destroyed market
        // and not from the balance.
        Assert.Equal(40, Coins);
        Assert.False(Progress.GetItemSet(_skins).HasItem(Hat));
    }

    [Fact]
    public void TheSetsDefaultItemsAreOwnedAndSoMayBeWornUnbought()
    {
        // A defaultLevel of 1 counts as ownership from the start, so EquipItem accepts Cape with
        // no purchase and no coins.
        _skins.items[Cape].defaultLevel = 1;
        Open(coins: 0);

        Assert.True(_market.EquipItem(_skins, Cape));
        Assert.Equal(Cape, Progress.GetItemSet(_skins).EquippedItem);
        Assert.Equal(0, Coins);
    }

    [Fact]
    public void InsideALevelTheSavedCoinsSetTheLimitAndAMainWalletThatKeepsThemPays()
    {
        Open(coins: 45);
        EnterTheLevel();
        // The fourth argument makes the wallet persistent, so with no suffix it keeps the same
        // saved coins that the price is compared with.
        var wallet = WalletComponent.Create(_manager.Context, Scene.Spawn("Wallet"), _coins, true, "");
        UIMoneyExtension.SetMainWallet(_manager.CurrentPlayer!, wallet);

        Assert.True(_market.BuyItem(_skins, Hat, 1, true, -1, 0));
        // The first sale left 45 - 30 = 15, too little for Cape's 50.
        Assert.False(_market.BuyItem(_skins, Cape, 1, true, -1, 0));

        // Wallet and save both read 15, so the price was taken once and not once from each.
        Assert.Equal((15, 15), (wallet.GetAmount(Coin), Coins));
        Assert.DoesNotContain(Logged, entry => entry.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData("no set", "is of a Currency with no set (currency.set is unset)")]
    [InlineData("a one-of-each set", "is of a Currency of Skins, a set of one of each, which counts no money")]
    [InlineData("an item the set lacks", "is of item 5 of Coins, which has no such item (currency.id)")]
    [InlineData("no module", "is Custom with no module to pay through (module is unset)")]
    public void APaymentWithNothingToPayWithSellsNothingAndSaysSoOnce(string fault, string named)
    {
        Open(coins: 45);
        // "no module" falls to the last arm, a Custom payment whose module is left unset. The
        // other arms are Currency payments that lack a usable set or item.
        _market.paymentModule = fault switch
        {
            "no set" => new MenuPaymentModule { type = PaymentType.Currency },
            "a one-of-each set" => new MenuPaymentModule
            {
                type = PaymentType.Currency,
                currency = new ItemSet.ItemPath(_skins, Cape),
            },
            "an item the set lacks" => new MenuPaymentModule
            {
                type = PaymentType.Currency,
                currency = new ItemSet.ItemPath(_coins, 5),
            },
            _ => new MenuPaymentModule { type = PaymentType.Custom },
        };

        // The sale is tried twice because the fault may be logged only once, however often the
        // player taps. The 45 coins would have paid for Hat, so only the payment module stands in
        // the way.
        Assert.False(_market.BuyItem(_skins, Hat, 1, true, -1, 0));
        Assert.False(_market.BuyItem(_skins, Hat, 1, true, -1, 0));

        Assert.Equal((45, false), (Coins, Progress.GetItemSet(_skins).HasItem(Hat)));
        Assert.Single(Logged, entry => entry.Level == LogLevel.Error);
        ExpectError($"{_market.SceneObject.Path}: its paymentModule {named}");
    }

    // A wallet that keeps the saved coins counts what is given to them behind it, and what it sells of them, rather
    // than writing its own count over both at its next payment.
    [Fact]
    public void AMainWalletThatKeepsTheSavedCoinsCountsCoinsGivenBehindItAndCoinsItSells()
    {
        Open(coins: 45);
        EnterTheLevel();
        var wallet = WalletComponent.Create(_manager.Context, Scene.Spawn("Wallet"), _coins, true, "");
        UIMoneyExtension.SetMainWallet(_manager.CurrentPlayer!, wallet);
        // A prize paid to the save, as a challenge's is.
        Coins += 25;

        // The save holds 45 + 25 = 70 by now, so Hat leaves 40. A wallet still going by its own 45
        // would write back 15 and lose the prize.
        Assert.True(_market.BuyItem(_skins, Hat, 1, true, -1, 0));
        // The override is the price of the whole purchase and not of each coin: 40 - 10 + 5 = 35,
        // while 5 x 10 = 50 could not have been paid.
        Assert.True(_market.BuyItem(_coins, Coin, 5, false, costOverride: 10, 0));

        Assert.Equal((35, 35), (wallet.GetAmount(Coin), Coins));
    }

    // The goods are saved, so a main wallet pays only where it keeps the saved coins the price is compared with:
    // of each kind, suffix and count below, none may leave the goods saved and the price not.
    [Theory]
    [InlineData("run", "", 45, 45, "keeps its Coins for the run only, while what they buy is saved")]
    [InlineData("run", "", 0, 45, "keeps its Coins for the run only, while what they buy is saved")]
    [InlineData("run", "", 100, 0, "keeps its Coins for the run only, while what they buy is saved")]
    [InlineData("kept", "B", 45, 45, "keeps its Coins in the save under 'CoinsB', not under 'Coins', where the price")]
    [InlineData("kept", "B", 0, 45, "keeps its Coins in the save under 'CoinsB', not under 'Coins', where the price")]
    [InlineData("gems", "", 45, 45, "counts Gems, not Coins, which the price is in")]
    [InlineData("destroyed", "", 45, 45, "was destroyed, as its object was, so it pays nothing")]
    public void AMainWalletThatDoesNotKeepTheSavedCoinsSellsNothingAndSaysSo(
        string kind,
        string suffix,
        int held,
        int saved,
        string named
    )
    {
        // For a price of 30, the pairs of held and saved cover both sides being able to pay, only
        // the save and only the wallet; no pair may lead to a sale.
        Open(coins: saved);
        EnterTheLevel();
        var gems = Set("Gems", true, ("Ruby", 0));
        // Only "kept" and "destroyed" make a persistent wallet, and "kept" then misses the saved
        // coins by its suffix "B". "run" never saves its count, and "gems" counts another set
        // altogether.
        var main = WalletComponent.Create(
            _manager.Context,
            Scene.Spawn("Purse"),
            kind == "gems" ? gems : _coins,
            kind is "kept" or "destroyed",
            suffix
        );
        // Add takes a difference, so the current amount is subtracted to land on held whatever the
        // wallet started with; a persistent one may start from saved coins.
        main.Add(0, held - main.GetAmount(0));
        if (kind == "destroyed")
            main.SceneObject.Destroy();
        UIMoneyExtension.SetMainWallet(_manager.CurrentPlayer!, main);

        Assert.False(_market.BuyItem(_skins, Hat, 1, true, -1, 0));
        Assert.False(_market.BuyItem(_skins, Hat, 1, true, -1, 0));

        Assert.False(Progress.GetItemSet(_skins).HasItem(Hat));
        // Both balances are compared, so a refusal that had already taken the price from either
        // side would show.
        Assert.Equal((held, saved), (main.GetAmount(0), Coins));
        var line = Assert.Single(Logged, entry => entry.Level == LogLevel.Error).Message;
        Assert.Contains($"{_market.SceneObject.Path}: the level's main wallet 'Purse' {named}", line);
        ExpectError(
            "; nothing is sold or paid. "
                + (kind == "destroyed" ? "Set again, to one that lasts the level, a" : "Make the")
                + " main wallet persistent, of Coins and with no saveSuffix, or set none, so that the saved Coins pay."
        );
    }

    [Fact]
    public void AWalletListenerThatThrowsCannotLeaveThePricePaidWithoutTheGoods()
    {
        Open(coins: 45);
        EnterTheLevel();
        var wallet = WalletComponent.Create(_manager.Context, Scene.Spawn("Wallet"), _coins, true, "");
        // The listener runs as the wallet's count changes. Were its exception let out of the
        // payment, BuyItem could stop with the coins gone and Hat not yet given.
        wallet.onChange += _ => throw new InvalidOperationException("A counter of the game broke.");
        UIMoneyExtension.SetMainWallet(_manager.CurrentPlayer!, wallet);

        Assert.True(_market.BuyItem(_skins, Hat, 1, true, -1, 0));

        Assert.Equal((15, 15), (wallet.GetAmount(Coin), Coins));
        Assert.True(Progress.GetItemSet(_skins).HasItem(Hat));
        ExpectError("a listener to the WalletComponent's onChange threw InvalidOperationException");
    }

    [Fact]
    public void ABoughtListenerThatThrowsLeavesTheSaleStandingAndTheOthersTold()
    {
        Open(coins: 45);
        var told = 0;
        // The throwing listener is added before the counting one, so told reaches 1 only if the
        // calls go on past the failure.
        _market.onItemBought.Add(_ => throw new InvalidOperationException("The studio's shelf broke."));
        _market.onItemBought.Add(_ => told++);

        Assert.True(_market.BuyItem(_skins, Hat, 1, true, -1, 0));

        Assert.Equal((1, 15), (told, Coins));
        Assert.True(Progress.GetItemSet(_skins).HasItem(Hat));
        ExpectError("a listener to onItemBought threw InvalidOperationException: The studio's shelf broke.");
    }

    [Fact]
    public void AMarketOpenedOverALevelsHudGoesBackToIt()
    {
        Open(coins: 45);
        EnterTheLevel();
        // The menu is kept by reference, so the test can check later that the very same HUD is on
        // top again and not a new one.
        var hud = _manager.TopMenu;

        // As the level-flow page tells it.
        if (_manager.PrepareMarket() is { } market && _manager.IsTopAndReady(_manager.TopMenu))
        {
            // Back is set to pop this market alone, which is what must uncover the HUD beneath it
            // and leave the level running.
            market.backButtonAction = open => _manager.PopMenuControlled(open);
            _manager.PushMenu(market);
        }
        // Opening takes a while after PushMenu, so the loop runs until the market is fully open
        // before Back is pressed.
        RunUntil(() => _manager.TopMenu is BaseMarketMenu { CurrentState: BaseMenu.State.Open });
        ((BaseMarketMenu)_manager.TopMenu!).ExecuteBack();
        RunUntil(() => _manager.TopMenu == hud && hud.CurrentState == BaseMenu.State.Open);

        Assert.NotNull(_manager.CurrentPlayer);
        Assert.False(_manager.CurrentPlayer.IsFinished);
    }

    /// <summary>
    /// The total is cut towards zero: 99.9 reads as 99 and not 100, and -0.5 reads as 0 and not -1.
    /// </summary>
    [Theory]
    [InlineData(99.9f, 99)]
    [InlineData(-0.5f, 0)]
    public void ATotalScorePaymentReadsTheStoredTotalTruncated(float total, int current)
    {
        Open(coins: 0);
        _manager.Context.GameProgressValue.TotalScore = total;
        var payment = new MenuPaymentModule { type = PaymentType.TotalScore };

        Assert.Equal(current, payment.GetCurrent(_manager.Context));
        // Only the reading is whole. Change works on the stored fraction, so 99.9 becomes 89.9 and
        // not 89.
        payment.Change(_manager.Context, null, "test", -10);
        Assert.Equal(total - 10, _manager.Context.GameProgressValue.TotalScore, 4);
    }

    private BaseGameProgress Progress => _manager.Context.BaseGameProgressValue;

    /// <summary>
    /// This reads and writes the save directly, past any wallet, so tests can compare the two or
    /// change the save behind a wallet's back.
    /// </summary>
    private int Coins
    {
        get => Progress.GetQuantityItemSet(_coins)[Coin];
        set => Progress.GetQuantityItemSet(_coins)[Coin] = value;
    }

    // Back to the title and into its level, with the market kept to sell over it.
    private void EnterTheLevel()
    {
        // The main menu is expected on top straight after Back, with no wait between. Only the way
        // into the level is waited for, until the HUD is on top and the manager is no longer busy.
        _market.ExecuteBack();
        Top<MainMenu>().PlayButtonAction();
        RunUntil(() => _manager.TopMenu is GameHud && !_manager.IsBusy);
    }

    /// <summary>
    /// Brings the game to an open market with the given saved coins. Each wait guards the next
    /// step: the manager must exist before it is fetched, must be idle before the main menu is
    /// used, and the market must be fully open before it is kept.
    /// </summary>
    private void Open(int coins)
    {
        var context = FlowFixture.Context();
        RunUntil(() => context.MenuManager is not null);
        _manager = context.Manager();
        RunUntil(() => !_manager.IsBusy);
        Progress.GetQuantityItemSet(_coins)[Coin] = coins;
        Top<MainMenu>().MarketButtonAction();
        RunUntil(() => _manager.TopMenu is BaseMarketMenu { CurrentState: BaseMenu.State.Open } && !_manager.IsBusy);
        _market = (BaseMarketMenu)_manager.TopMenu!;
        // The payment is set on the market the manager opened, so a test may replace it afterwards
        // to try a faulty one.
        _market.paymentModule = new MenuPaymentModule
        {
            type = PaymentType.Currency,
            currency = new ItemSet.ItemPath(_coins, Coin),
        };
        _market.onItemBought.Add(path => _events.Add($"bought {path.set.Name} {path.id}"));
        _market.onItemEquipped.Add(path => _events.Add($"equipped {path.set.Name} {path.id}"));
    }

    /// <summary>
    /// IsType accepts only the exact type, so a menu derived from T fails here, whereas the `is`
    /// checks in the waits let derived menus through.
    /// </summary>
    private T Top<T>()
        where T : BaseMenu => Assert.IsType<T>(_manager.TopMenu);

    /// <summary>
    /// Ids follow the order of the arguments, which is what the Hat and Cape constants count on.
    /// </summary>
    private static ItemSet Set(string name, bool stackable, params (string Name, int Cost)[] items)
    {
        var set = new ItemSet { Name = name, stackable = stackable };
        foreach (var (itemName, cost) in items)
            set.items.AddElement(new ItemSet.Item { name = itemName, cost = cost });
        return set;
    }
}
