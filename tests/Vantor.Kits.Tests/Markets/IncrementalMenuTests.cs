/*
 * Checks the upgrade menu: what its rows show, when a purchase goes through, and which money pays
 * for it. Open builds a template, lets a test change it, then pushes the copy and prepares it with
 * the three upgrades; Click buys, and Texts, States, Coins and Level read the rows and the save. A
 * level is stored as the count held of an upgrade, so the label is that count plus one and the
 * price is the cost plus the increase for each level held. Money changed outside the menu shows
 * only after it redraws its rows.
 */
using Vantor.IdleGame;
using Vantor.Kits.Tests.LevelFlow;
using Vantor.UI;
using Vantor.VuvorIdovudEveze.UI;
using static Vantor.VuvorIdovudEveze.UI.IncrementalMenu;
using FlowMenus = Vantor.VuvorIdovudEveze.UI.MenuManager;

namespace Vantor.Kits.Tests.Markets;

public sealed class IncrementalMenuTests : EngineTest
{
    /// <summary>
    /// Each number is at once the item's index in Upgrades and its row in the menu.
    /// </summary>
    private const int Speed = 0;
    private const int Power = 1;
    private const int Luck = 2;

    private readonly ItemSet _coins = CoinSet();

    private static ItemSet CoinSet()
    {
        var coins = new ItemSet { Name = "Coins", stackable = true };
        coins.items.AddElement(new ItemSet.Item { name = "Coin" });
        return coins;
    }

    /// <summary>
    /// Tests change prices and limits in this set; xUnit makes a new instance of the class for each
    /// test, so a change stays within its test.
    /// </summary>
    private readonly ItemSet _upgrades = Upgrades();
    private FlowMenus _manager = null!;
    private IncrementalMenu _menu = null!;

    [Fact]
    public void BuyingShowsTheNextLevelChargesAndGreysOutWhatIsNowUnaffordable()
    {
        Open(coins: 35);
        var updates = new List<int>();
        _menu.onIncrementalUpdate = updates.Add;

        Assert.Equal(3, _menu.buttons.Count);
        Assert.Equal(["Speed", "Power", "Luck"], Texts(2));
        Assert.Equal(["Level 1", "Level 1", "Level 1"], Texts(0));
        Assert.Equal(["10", "20", "100"], Texts(1));
        Assert.Equal([CanBuy, CanBuy, CannotPay], States());

        // Speed costs 10 and then 15, so 35 coins fall to 25, which still covers 15 and 20; Power
        // then leaves 5, below each price.
        Click(Speed);

        Assert.Equal(["Level 2", "Level 1", "Level 1"], Texts(0));
        Assert.Equal(["15", "20", "100"], Texts(1));
        Assert.Equal(25, Coins);
        Assert.Equal(1, _manager.Context.BaseGameProgressValue.GetQuantityItemSet(_upgrades)[Speed]);
        Assert.Equal([CanBuy, CanBuy, CannotPay], States());
        Click(Power);
        Assert.Equal(5, Coins);
        Assert.Equal([CannotPay, CannotPay, CannotPay], States());
        Assert.Equal([Speed, Power], updates);

        Click(Speed);
        Assert.Equal(5, Coins);
        Assert.Equal(["Level 2", "Level 2", "Level 1"], Texts(0));
    }

    [Fact]
    public void APriceThatFallsBelowZeroIsNamedOnceAndNeverPaysThePlayer()
    {
        // The price goes from 10 at rank 0 to 10 - 15 = -5 at rank 1. Paying it would add 5 coins,
        // so the row shows the price but counts as unaffordable, and the coins go from 50 to 40,
        // then to 20 after Power.
        _upgrades.items[Speed].costIncreaseForLevel = -15;
        Open(coins: 50);

        Click(Speed);
        Assert.Equal(40, Coins);
        Assert.Equal(["-5", "20", "100"], Texts(1));
        Assert.Equal([CannotPay, CanBuy, CannotPay], States());
        Click(Speed);
        Click(Power);
        Assert.Equal(20, Coins);
        Assert.Equal(1, _manager.Context.BaseGameProgressValue.GetQuantityItemSet(_upgrades)[Speed]);
        ExpectError("Upgrades's item 0 (Speed) costs -5 at rank 1; a price below zero is refused");
    }

    [Fact]
    public void ATapOnARowDrawnBeforeTheMoneyWasSpentElsewhereBuysNothingAndRedrawsIt()
    {
        Open(coins: 50);
        Assert.Equal(CanBuy, States()[Speed]);
        // Written straight to the save, so the row still offers the purchase it was drawn with.
        // The click has to check the money again, refuse, and redraw the row.
        Coins = 5;

        Click(Speed);
        Assert.Equal(5, Coins);
        Assert.Equal(0, _manager.Context.BaseGameProgressValue.GetQuantityItemSet(_upgrades)[Speed]);
        Assert.Equal(CannotPay, States()[Speed]);
        var line = Assert.Single(Logged, entry => entry.Level >= LogLevel.Warning);
        Assert.EndsWith(
            "Upgrades: the upgrade Speed costs 10 at level 1 and 5 is held, so it is not bought and nothing is paid.",
            line.Message
        );
    }

    // An upgrade's level is saved, so over a level it is paid only by a main wallet that keeps the saved coins.
    [Theory]
    [InlineData(false, "", 0, null)]
    [InlineData(false, "", 50, null)]
    [InlineData(true, "B", 50, null)]
    [InlineData(true, "", 50, 3)]
    // Short of the price in the save too, the row could not be bought, and nothing said why.
    [InlineData(false, "", 13, null, 0)]
    public void OverALevelAnUpgradeIsPaidOnlyByAMainWalletThatKeepsTheSavedCoins(
        bool persistent,
        string suffix,
        int held,
        int? bought,
        int saved = 50
    )
    {
        Open(coins: saved, inALevel: true);
        var wallet = WalletComponent.Create(_manager.Context, Scene.Spawn("Purse"), _coins, persistent, suffix);
        // Adds the difference, because a persistent wallet may already hold the saved coins; the
        // amount ends at held either way.
        wallet.Add(0, held - wallet.GetAmount(0));
        UIMoneyExtension.SetMainWallet(_manager.CurrentPlayer!, wallet);

        // Three taps buy three levels where the wallet is accepted, and where it is refused they
        // show that the error is logged once and not for each tap.
        for (var tap = 0; tap < 3; tap++)
            Click(Speed);

        if (bought is { } level)
        {
            // 10, 15 and 20 for the three levels.
            Assert.Equal((level, 5, 5), (Level(Speed), Coins, wallet.GetAmount(0)));
            Assert.DoesNotContain(Logged, entry => entry.Level == LogLevel.Error);
            return;
        }
        Assert.Equal((0, saved, held), (Level(Speed), Coins, wallet.GetAmount(0)));
        Assert.Single(Logged, entry => entry.Level == LogLevel.Error);
        ExpectError(
            persistent
                ? "Upgrades: the level's main wallet 'Purse' keeps its Coins in the save under 'CoinsB', not under"
                : "Upgrades: the level's main wallet 'Purse' keeps its Coins for the run only, while what they buy"
        );
    }

    [Theory]
    [InlineData("a count below none", "Upgrades: the IncrementalMenu's itemCount is -2, where it takes a count of 0")]
    [InlineData("no row", "Upgrades: the IncrementalMenu has no buttons.itemRes, the row each upgrade is shown in, so")]
    public void AMenuWithNoButtonToShowShowsNoneAndIsNamedOnce(string fault, string named)
    {
        Open(
            coins: 50,
            configure: menu =>
            {
                if (fault == "no row")
                    menu.buttons.itemRes = null;
                else
                    menu.itemCount = -2;
            }
        );
        // A second preparation meets the same fault again, so the single error below shows that it
        // is not repeated.
        _menu.PrepareUpgradeButtons();

        Assert.Equal(0, _menu.buttons.Count);
        Assert.Single(Logged, entry => entry.Level == LogLevel.Error);
        ExpectError(named);
        Assert.Equal("itemSet", Assert.Throws<ArgumentNullException>(() => _menu.Prepare(null!)).ParamName);
    }

    [Fact]
    public void ACapBelowNoneIsNamedOnceAndLeavesItsButtonCappedByTheMostAlone()
    {
        // Speed's cap of -1 is ignored, so two purchases take it to Level 3, while Power's cap of
        // 1 allows one. A cap counts purchases held, not the level shown, so Power ends at Level
        // 2.
        Open(coins: 1000, configure: menu => (menu.maxLevels, menu.itemCount) = ([-1, 1], 2));

        Assert.Equal([CanBuy, CanBuy], States());
        Click(Speed);
        Click(Speed);
        Click(Power);
        Assert.Equal(["Level 3", "Level 2"], Texts(0));
        Assert.Equal([CanBuy, AtMaxLevel], States());
        Assert.Single(Logged, entry => entry.Level == LogLevel.Error);
        ExpectError(
            "Upgrades: the IncrementalMenu's maxLevels[0] is -1, where it takes a level of 0 or more; the button is "
                + "capped by its item's most alone."
        );
    }

    [Fact]
    public void AButtonAtItsHighestLevelCannotBeBoughtAndAShortCapListLeavesTheRestUncapped()
    {
        // The list covers Speed alone: its second click is refused, while Power is bought twice.
        // Power's price does not rise, so the total is 10 + 20 + 20 = 50 out of 1000.
        Open(coins: 1000, configure: menu => (menu.maxLevels, menu.itemCount) = ([1], 2));

        Assert.Equal(2, _menu.buttons.Count);
        Click(Speed);
        Assert.Equal([AtMaxLevel, CanBuy], States());
        Click(Speed);
        Click(Power);
        Click(Power);
        Assert.Equal(["Level 2", "Level 3"], Texts(0));
        Assert.Equal(950, Coins);
    }

    [Fact]
    public void AnUpgradeAtTheMostAPlayerHoldsIsAtItsHighestLevel()
    {
        Assert.True(_upgrades.items.TryGetElement(Power, out var power));
        power.most = 1;
        Open(coins: 100);

        // After 20 is paid, 80 coins would cover Power again, so the second click is stopped by
        // the limit and not by the money.
        Click(Power);
        Assert.Equal([CanBuy, AtMaxLevel, CannotPay], States());
        Click(Power);

        Assert.Equal((80, 1), (Coins, _manager.Context.BaseGameProgressValue.GetQuantityItemSet(_upgrades)[Power]));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void AnAdvertOfferHoldsTheMenuUntilItsResultAndGrantsOnlyOnSuccess(bool watched, int level)
    {
        Open(coins: 0);
        var adverts = new Adverts();
        _menu.AddHandler = adverts;
        // The handler was set after Open had drawn the rows, so they are prepared again to turn
        // into advert offers.
        _menu.PrepareUpgradeButtons();
        Assert.Equal([OfferAdd, OfferAdd, OfferAdd], States());

        Click(Power);
        Assert.False(_menu.Interactable);
        // The handler is given the held count, 0, where the label reads Level 1.
        Assert.Equal("Power 0", adverts.Shown);
        // The test answers for the advert here; until it does, the menu takes no input. A false
        // result leaves Level 1, a true one gives Level 2 at no charge.
        adverts.Result!(watched);

        Assert.True(_menu.Interactable);
        Assert.Equal($"Level {level}", Texts(0)[Power]);
        Assert.Equal(0, Coins);
    }

    [Fact]
    public void ThePaymentByTotalScoreAndAnEmptyGroupShowNoButtons()
    {
        // Without a type and currency the module pays from the total score. That is a float, so
        // 30.9 less 20 leaves 10.9 with its fraction kept.
        Open(coins: 0, configure: menu => menu.paymentModule = new MenuPaymentModule());
        _manager.Context.GameProgressValue.TotalScore = 30.9f;
        _menu.PrepareUpgradeButtons();
        Click(Power);
        Assert.Equal(10.9f, _manager.Context.GameProgressValue.TotalScore, 4);

        _menu.Prepare(ItemGroupData.Create(new ItemSet { Name = "None", stackable = true }));
        Assert.Equal(0, _menu.buttons.Count);
    }

    [Fact]
    public void TheExtensionShowsTheUpgradesFromItsStartLevelOn()
    {
        // startLevel counts levels from 1 while the level ids opened below count from 0, so 2
        // means index 1.
        var extension = new IncrementalExtension
        {
            startLevel = 2,
            Set = _upgrades,
            incrementalMenuRes = Template(),
        };
        var hud = new SceneObject("Hud").Add<GameHud>();
        hud.AddExtension(hud.SceneObject.Add(extension));
        var context = FlowFixture.Context(menus => menus.gameHud.menuRes = AssetLink.To<BaseMenu>(hud));
        RunUntil(() => context.MenuManager is not null);
        _manager = context.Manager();
        RunUntil(() => !_manager.IsBusy);
        var shown = new List<bool>();

        // Going back to level 0 last shows that the menu is hidden again, not merely absent until
        // first shown.
        foreach (var level in new[] { 0, 1, 0 })
        {
            _manager.TryOpenLevel(ALevelSet.ID.New(0, level));
            RunUntil(() => _manager.TopMenu is GameHud && !_manager.IsBusy);
            var live = _manager.TopMenu!.Get<IncrementalExtension>()!;
            shown.Add(live.IncrementalMenuInstance!.SceneObject.ActiveInHierarchy);
        }

        Assert.Equal([false, true, false], shown);
    }

    private int Coins
    {
        get => _manager.Context.BaseGameProgressValue.GetQuantityItemSet(_coins)[0];
        set => _manager.Context.BaseGameProgressValue.GetQuantityItemSet(_coins)[0] = value;
    }

    private int Level(int upgrade) => _manager.Context.BaseGameProgressValue.GetQuantityItemSet(_upgrades)[upgrade];

    /// <summary>
    /// configure acts on the template before it is copied, and the coins are saved before Prepare
    /// so that the first drawing uses them. With inALevel the game is already in a level when the
    /// menu is pushed.
    /// </summary>
    private void Open(int coins, Action<IncrementalMenu>? configure = null, bool inALevel = false)
    {
        var context = FlowFixture.Context();
        RunUntil(() => context.MenuManager is not null);
        _manager = context.Manager();
        RunUntil(() => !_manager.IsBusy);
        if (inALevel)
        {
            ((MainMenu)_manager.TopMenu!).PlayButtonAction();
            RunUntil(() => _manager.TopMenu is GameHud && !_manager.IsBusy);
        }
        Coins = coins;
        var template = Template();
        configure?.Invoke(template);
        _menu = template.Instantiate();
        _manager.EnsureRegistration(_menu);
        // As the docs open one: push it, then prepare it with its upgrades.
        _manager.PushMenu(_menu);
        _menu.Prepare(ItemGroupData.Create(_upgrades));
        RunUntil(() => _menu.CurrentState == BaseMenu.State.Open);
    }

    private IncrementalMenu Template()
    {
        var root = RectNode.Create("Upgrades").SceneObject;
        var menu = root.Add<IncrementalMenu>();
        menu.paymentModule = new MenuPaymentModule
        {
            type = PaymentType.Currency,
            currency = new ItemSet.ItemPath(_coins, 0),
        };
        var row = RectNode.Create("Upgrade", root.Transform).SceneObject;
        Label Text(string name) => RectNode.Create(name, row.Transform).SceneObject.Add<Label>();
        var buy = RectNode.Create("Buy", row.Transform).SceneObject.Add<Button>();
        // Texts relies on the order of richTexts: 0 is the level, 1 the price and 2 the name.
        menu.buttons.itemRes = row.Add(
            new UIItem
            {
                richTexts = [Text("Level"), Text("Price"), Text("Name")],
                buttons = [new UIItem.Button { button = buy }],
                states = [1, 2, 3, 4],
            }
        );
        return menu;
    }

    /// <summary>
    /// Calls the row's action without going through the Button in the scene, so a click on a row
    /// that cannot be bought has to be refused by the code behind it.
    /// </summary>
    private void Click(int index) => _menu.buttons[index].buttons[0].ButtonAction();

    private string[] Texts(int text) =>
        [.. Enumerable.Range(0, _menu.buttons.Count).Select(i => _menu.buttons[i].richTexts[text].Text)];

    private int[] States() => [.. Enumerable.Range(0, _menu.buttons.Count).Select(i => _menu.buttons[i].CurrentState)];

    /// <summary>
    /// Only Speed rises in price, by 5 for each level; Power and Luck set no increase.
    /// </summary>
    private static ItemSet Upgrades()
    {
        var set = new ItemSet { Name = "Upgrades", stackable = true };
        set.items.AddElement(
            new ItemSet.Item
            {
                name = "Speed",
                cost = 10,
                costIncreaseForLevel = 5,
            }
        );
        set.items.AddElement(new ItemSet.Item { name = "Power", cost = 20 });
        set.items.AddElement(new ItemSet.Item { name = "Luck", cost = 100 });
        return set;
    }

    /// <summary>
    /// Offers an advert for each row whatever the level, and keeps the callback so that a test
    /// decides when and how the advert ends.
    /// </summary>
    private sealed class Adverts : IAddHandler
    {
        public string? Shown;
        public System.Action<bool>? Result;

        public bool ShouldOfferAdd(IncrementalMenu menu, ItemSet.ItemPath item, int level) => true;

        public void ShowAdd(IncrementalMenu menu, ItemSet.ItemPath item, int level, System.Action<bool> result) =>
            (Shown, Result) = ($"{item.Item.name} {level}", result);

        private static ItemSet Coins()
        {
            var coins = new ItemSet { Name = "Coins", stackable = true };
            coins.items.AddElement(new ItemSet.Item { name = "Coin" });
            return coins;
        }
    }
}
