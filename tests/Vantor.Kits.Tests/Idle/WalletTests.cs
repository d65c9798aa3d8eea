/*
 * Checks what a WalletComponent counts, refuses, caps and saves, along with the WalletManager that
 * finds a wallet for money and the panels that show amounts. xUnit builds a new instance for each
 * test case, so a test may alter `_money` or replace `_context` without reaching another. The
 * Wallet helper reads both fields when it is called, so a test that restarts the engine has to
 * take a new context before it asks for a wallet again.
 */
using Vantor.IdleGame;
using Vantor.Kits.Tests.LevelFlow;
using static Vantor.ItemCluster;

namespace Vantor.Kits.Tests.Idle;

public sealed class WalletTests : EngineTest
{
    /// <summary>
    /// Ids follow the order in which Currencies adds its items, Coin first and Gem second, so these
    /// constants and that helper must change together.
    /// </summary>
    private const int Coins = 0;
    private const int Gems = 1;

    private readonly ItemSet _money = Currencies("Money");
    private GameContext _context;

    public WalletTests() => _context = FlowFixture.Context();

    [Fact]
    public void CountsKeepTheOrderInWhichTheirIdsFirstArrived()
    {
        var wallet = Wallet();
        wallet.Add(Gems, 5);
        wallet.Add(Coins, 3);

        // Taking all 5 gems drops their entry, so even a request for 0 gems then answers false,
        // and the gem added next joins behind the coins.
        Assert.True(wallet.TryRemove(new ItemContent(Gems, 5)));
        Assert.False(wallet.TryRemove(new ItemContent(Gems, 0)));
        wallet.Add(Gems, 1);

        Assert.Equal([(Coins, 3), (Gems, 1)], Contents(wallet));
        Assert.False(wallet.HasEnough(Coins, 4));
        // An id of another catalogue is no count of none: it is refused, naming what the set holds.
        var unknown = Assert.Throws<ArgumentOutOfRangeException>(() => wallet.GetAmount(7));
        Assert.Equal("currencyId", unknown.ParamName);
        Assert.Contains("Item set 'Money' has no item 7; its items are 0 (Coin), 1 (Gem).", unknown.Message);

        // Taking out a count below zero would pay the wallet.
        var paid = Assert.Throws<ArgumentOutOfRangeException>(() => wallet.TryRemove(Coins, -10));
        Assert.Equal("amount", paid.ParamName);
        Assert.Equal(3, wallet.GetAmount(Coins));
        // Adding a negative count takes out what the wallet holds, and no more.
        wallet.Add(Coins, -2);
        // One coin is left, so -1000 is refused outright rather than taking the count down to 0.
        // For the unknown id 9 the refusal names the id, not the count.
        Assert.Equal("count", Assert.Throws<ArgumentOutOfRangeException>(() => wallet.Add(Coins, -1000)).ParamName);
        Assert.Equal("itemId", Assert.Throws<ArgumentOutOfRangeException>(() => wallet.Add(9, -1)).ParamName);
        Assert.Throws<ArgumentOutOfRangeException>(() => wallet.Add(Cluster(_money, (Gems, 1), (Coins, -5)), out _));
        Assert.Equal((1, 1), (wallet.GetAmount(Coins), wallet.GetAmount(Gems)));
        // Nor past what a count holds, which would wrap the balance below zero, where an item's most lets it so far.
        _money.items[Gems].most = int.MaxValue;
        // 1 + (int.MaxValue - 1) lands exactly on the largest int and is accepted; one more
        // through Add, or ten through Change, throws and leaves the balance alone.
        wallet.Add(Gems, int.MaxValue - 1);
        Assert.Equal("count", Assert.Throws<ArgumentOutOfRangeException>(() => wallet.Add(Gems, 1)).ParamName);
        Assert.Throws<ArgumentOutOfRangeException>(() => wallet.Change(new ItemContent(Gems, 10), "prize"));
        Assert.Equal(int.MaxValue, wallet.GetAmount(Gems));

        Assert.Null(Scene.Spawn("Purse").Add(new WalletComponent()).EnsureInitialization(_context));
        ExpectError("Purse: the WalletComponent has no itemSet, the catalogue of what it counts.");
    }

    [Fact]
    public void AClusterIsPaidWholeOrNotAtAllAndOnlyInTheWalletsOwnCatalogue()
    {
        var wallet = Wallet();
        wallet.Add(Coins, 10);
        var changes = 0;
        wallet.onChange += _ => changes++;

        // The 10 coins cover the first entry but no gem is held, so nothing is taken. The mismatch
        // flag stays false because it reports a foreign catalogue, not a shortage.
        Assert.False(wallet.TryRemove(Cluster(_money, (Coins, 4), (Gems, 1)), out var mismatch));
        Assert.False(mismatch);
        Assert.Equal(10, wallet.GetAmount(Coins));

        // Same name and items, but another object: a cluster must carry the wallet's own set,
        // whereas WalletManager.TryGet accepts a namesake.
        var lookalike = Currencies("Money");
        Assert.False(wallet.HasEnough(Cluster(lookalike, (Coins, 1)), out mismatch));
        Assert.True(mismatch);
        wallet.Add(Cluster(lookalike, (Coins, 1)), out mismatch);
        // The handler was attached after the 10 coins went in, so the one event comes from the
        // calls above although the balance stayed at 10: onChange does not prove that an amount
        // moved.
        Assert.Equal((true, 10, 1), (mismatch, wallet.GetAmount(Coins), changes));

        // A count below none, which Add refuses, as a stored bundle may still hold it: paying passes over it.
        var owing = Cluster(_money, (Coins, 10), (Gems, 1));
        var entries = owing.Items;
        // The write has to reach the cluster through Items. Were the entry still one gem, the
        // payment would fail, as the wallet holds none.
        entries[1] = new ItemContent(Gems, -3);
        Assert.True(wallet.TryRemove(owing, out _));
        Assert.Empty(wallet.Items);
    }

    [Fact]
    public void AChangeWithASourceIsATransactionOnlyWhenMoneyMoved()
    {
        var wallet = Wallet(persistent: true);
        var transactions = new List<(float Amount, string Source)>();
        _context.EventBusManager.Subscribe<TransactionSucceedEvent>(paid =>
            transactions.Add((paid.amount, paid.source))
        );
        var changes = 0;
        wallet.onChange += _ => changes++;

        // 50 goes in; -80 exceeds it and is refused; -20 leaves 30 but has an empty source; 0
        // moves nothing. So the chest is the one transaction, while onChange fires three times
        // across four calls, two of which moved the balance.
        wallet.Change(new ItemContent(Coins, 50), "chest");
        wallet.Change(new ItemContent(Coins, -80), "shop");
        wallet.Change(new ItemContent(Coins, -20), "");
        wallet.Change(new ItemContent(Coins, 0), "shop");

        Assert.Equal([(50f, "chest")], transactions);
        Assert.Equal((30, 3), (wallet.GetAmount(Coins), changes));
    }

    [Fact]
    public void APersistentWalletStartsFromTheCatalogueAndKeepsItsCountsUnderItsNameAndSuffix()
    {
        var wallet = Wallet(persistent: true, suffix: "_player");
        // With nothing saved yet, the counts come from each item's defaultLevel: 2 gems, and no
        // entry for coins, which set none.
        Assert.Equal([(Gems, 2)], Contents(wallet));
        wallet.Add(Coins, 1234);
        Wallet(suffix: "_other", persistent: true).Add(Coins, 1);

        Restart();
        // Taken anew before Wallet is called, so that the counts below come from the save and not
        // from objects still in memory.
        _context = FlowFixture.Context();

        Assert.Equal([(Gems, 2), (Coins, 1234)], Contents(Wallet(persistent: true, suffix: "_player")));
        // The storage key is the set's Name followed by the suffix, so changing either one parts a
        // wallet from its saved counts.
        Assert.Equal(1234, _context.BaseGameProgressValue.GetCustomQuantityData("Money_player", _money)[Coins]);
    }

    [Fact]
    public void AWalletFoundThroughItsColliderOrByTheNameOfItsCatalogue()
    {
        var wallet = Wallet();
        var trigger = wallet.SceneObject.Add<SphereVolume>();
        var stranger = Scene.Spawn("Stranger").Add<SphereVolume>();
        var owner = new WalletManager { wallets = [wallet] };

        Assert.True(WalletComponent.TryGet(trigger, out var found) && found == wallet && wallet.HasCollider(trigger));
        Assert.False(WalletComponent.TryGet(stranger, out _));
        // A fresh set named Money is enough, since the manager matches catalogues by name. A
        // manager given no wallets answers false instead of failing.
        Assert.True(owner.TryGet(Currencies("Money"), out found) && found == wallet);
        Assert.False(new WalletManager().TryGet(_money, out _));
    }

    [Fact]
    public void AWalletOutsideALevelAndWithoutAContextSaysWhereItBelongs()
    {
        var wallet = Scene.Spawn("Loose").Add(new WalletComponent { itemSet = _money });
        // Frames pass and initialization is then asked for by hand, yet a single error may stand
        // in the log: the complaint is not repeated.
        Step(3);
        wallet.EnsureInitialization(null);
        Assert.False(wallet.Initialized);
        Assert.Single(Logged, entry => entry.Level == LogLevel.Error);
        ExpectError(
            "Vantor.IdleGame.WalletComponent must be instantiated under a Vantor.BaseLevelPlayer. Loose is in no level "
                + "and was given no context, so it counts nothing."
        );
        var refused = Assert.Throws<ArgumentNullException>(() =>
            WalletComponent.Create(null!, Scene.Spawn("Pocket"), _money, false, "")
        );
        Assert.Equal("context", refused.ParamName);
    }

    /// <summary>
    /// 1234567 is 1.234567 million, shown with two decimals as 1.23M. Trailing zeros are dropped,
    /// so 1000 gives 1K and not 1.00K, and a negative amount gets thousands separators in place of
    /// a suffix.
    /// </summary>
    [Theory]
    [InlineData(0, 2, "0")]
    [InlineData(999, 2, "999")]
    [InlineData(1000, 2, "1K")]
    [InlineData(1500, 1, "1.5K")]
    [InlineData(1234567, 2, "1.23M")]
    [InlineData(2_000_000_000, 0, "2B")]
    [InlineData(-4200, 2, "-4,200")]
    public void LargeAmountsTakeAThousandSuffix(int amount, int decimals, string shown) =>
        Assert.Equal(
            shown,
            new MultipleCostPanel.FormatModule { enable = true, decimalCount = decimals }.Format(amount)
        );

    [Fact]
    public void ACostFormatItsAmountCannotFillShowsItPlainlyAndAnEmptySuffixListIsNone()
    {
        var item = Scene.Spawn("Cost").Add<UIItem>();
        // The amount is the format's sole argument, index 0, so {1} refers to nothing and
        // formatting fails. The second amount below fails too, yet one error is logged.
        var panel = new MultipleCostPanel { itemRes = item, currencyFormat = "{1} coins" };

        Assert.Equal("1234", panel.FormatCurrency(1234));
        panel.FormatCurrency(5);
        Assert.Equal("1,234", new MultipleCostPanel.FormatModule { enable = true, TousandShorts = null! }.Format(1234));

        Assert.Single(Logged, entry => entry.Level == LogLevel.Error);
        ExpectError("Cost: the MultipleCostPanel's currencyFormat \"{1} coins\" cannot show its value: ");
    }

    [Fact]
    public void AMoneyPanelWaitsForTheLevelsMainWalletThenFollowsItsChanges()
    {
        var player = Scene.Spawn("Level").Add<BaseLevelPlayer>();
        var extension = Panel();
        // None to follow is refused at the call, where it failed later inside SetMainWallet.
        Assert.Equal(
            "extension",
            Assert.Throws<ArgumentNullException>(() => UIMoneyExtension.RegisterUI(player, null!)).ParamName
        );
        UIMoneyExtension.RegisterUI(player, extension);
        // Registering twice holds the panel once. It stays listed until SetMainWallet gives it a
        // wallet, which empties the list.
        UIMoneyExtension.RegisterUI(player, extension);
        Assert.Single(UIMoneyExtension.GetExtensions(player));
        extension.costCollection.UpdateCost(_money, [], defaultItem: Gems);
        Assert.Equal(["0"], Shown(extension));
        // An amount in a currency the set lacks is refused before anything is shown.
        var unknown = Assert.Throws<ArgumentOutOfRangeException>(() =>
            extension.costCollection.UpdateCost(_money, [new ItemContent(9, 3)], defaultItem: Gems)
        );
        Assert.Equal("entries", unknown.ParamName);
        Assert.Equal(
            "cost",
            Assert
                .Throws<ArgumentException>(() => extension.costCollection.UpdateCost(new ItemCluster(), Gems))
                .ParamName
        );
        Assert.Equal(["0"], Shown(extension));

        var wallet = Wallet();
        wallet.Add(Coins, 1500);
        // The wallet already holds 1500 here, so the panel must show the present contents at once
        // and not wait for the next change. The default gem row gives way to the coins.
        UIMoneyExtension.SetMainWallet(player, wallet);
        Assert.Equal(["1500"], Shown(extension));
        Assert.Empty(UIMoneyExtension.GetExtensions(player));

        wallet.Add(Gems, 3);
        Assert.Equal(["1500", "3"], Shown(extension));
        wallet.Clear();
        Assert.Empty(Shown(extension));

        // One with no row to show the money in said nothing.
        var bare = Scene.Spawn("Bare money").Add(new UIMoneyExtension { currencies = _money });
        // The level has its main wallet by now, so a late panel is bound to it as well; the change
        // that follows must not log the missing itemRes a second time.
        UIMoneyExtension.RegisterUI(player, bare);
        wallet.Add(Coins, 5);
        Assert.Single(Logged, entry => entry.Level == LogLevel.Error);
        ExpectError("Bare money: the UIMoneyExtension's costCollection.itemRes is missing, so it shows no money");
    }

    [Fact]
    public void MoneyForAWalletTheOwnerLacksOrOfAnItemItsSetLacksIsRefusedRatherThanLost()
    {
        var wallet = Wallet();
        var owner = new WalletManager { wallets = [wallet] };
        var gems = Currencies("Gems");

        // Id 0 exists in both sets, so matching by id alone would book these 5 as coins of Money.
        // The final count of 2 shows that neither refused Add was booked.
        var lacking = Assert.Throws<ArgumentException>(() => owner.Add(Cluster(gems, (Coins, 5))));
        Assert.Equal("items", lacking.ParamName);
        Assert.StartsWith(
            "No wallet of this owner counts item set 'Gems'; its wallets count 'Money'.",
            lacking.Message
        );
        Assert.Equal(
            "item",
            Assert.Throws<ArgumentException>(() => owner.Add(new ItemSet.ItemPath(gems, 0), 2)).ParamName
        );
        owner.Add(new ItemSet.ItemPath(_money, Coins), 2);
        Assert.Equal(
            "item",
            Assert.Throws<ArgumentOutOfRangeException>(() => wallet.TryRemove(new ItemContent(9, 1))).ParamName
        );
        Assert.Equal(2, wallet.GetAmount(Coins));
    }

    [Theory]
    [InlineData("Add")]
    [InlineData("Add a cluster")]
    [InlineData("Change")]
    public void ACountStopsAtItsItemsMostAsTheSaveKeepsIt(string way)
    {
        _money.items[Coins].most = 10;
        var wallet = Wallet(persistent: true);

        // 8 and 8 would make 16. The first round fits; the second stops at 10 and warns of the 6
        // left out, so exactly one warning is expected whichever way the money comes in.
        for (var i = 0; i < 2; i++)
        {
            if (way == "Add")
                wallet.Add(Coins, 8);
            else if (way == "Add a cluster")
                wallet.Add(Cluster(_money, (Coins, 8)), out _);
            else
                wallet.Change(new ItemContent(Coins, 8), "test");
        }

        Assert.Equal(10, wallet.GetAmount(Coins));
        Assert.Equal(
            "The wallet on Wallet holds 8 of Coin, at most 10, so 6 of the 8 added are left out.",
            Assert.Single(Logged, entry => entry.Level >= LogLevel.Warning).Message
        );
        Restart();
        _context = FlowFixture.Context();
        Assert.Equal(10, Wallet(persistent: true).GetAmount(Coins));
    }

    /// <summary>
    /// Each call makes a distinct object, which the catalogue checks rely on when two sets share a
    /// name. The gem's defaultLevel shows up in persistent wallets; the others here start empty.
    /// </summary>
    private static ItemSet Currencies(string name)
    {
        var set = new ItemSet { Name = name, stackable = true };
        set.items.AddElement(new ItemSet.Item { name = "Coin" });
        set.items.AddElement(new ItemSet.Item { name = "Gem", defaultLevel = 2 });
        return set;
    }

    private static ItemCluster Cluster(ItemSet set, params (int Id, int Count)[] entries)
    {
        var cluster = new ItemCluster(set);
        foreach (var (id, count) in entries)
            cluster.Add(id, count);
        return cluster;
    }

    private static List<(int, int)> Contents(WalletComponent wallet) =>
        [.. wallet.Select(item => (item.id, item.count))];

    /// <summary>
    /// Reads as many rows as Count reports and the first text of each, so a panel needs a row
    /// template with at least one label.
    /// </summary>
    private static List<string> Shown(UIMoneyExtension extension) =>
        [.. Enumerable.Range(0, extension.costCollection.Count).Select(i => extension.costCollection[i].texts[0].Text)];

    private WalletComponent Wallet(bool persistent = false, string suffix = "") =>
        WalletComponent.Create(_context, Scene.Spawn("Wallet"), _money, persistent, suffix);

    /// <summary>
    /// The entry is the row template, and its label is the texts[0] that Shown reads. Count 0 means
    /// no amount is shown before the first update.
    /// </summary>
    private UIMoneyExtension Panel()
    {
        var row = RectNode.Create("Row").SceneObject;
        var entry = RectNode.Create("Entry", row.Transform).SceneObject;
        var item = entry.Add(new UIItem { texts = [entry.Add<Label>()] });
        return row.Add(
            new UIMoneyExtension
            {
                currencies = _money,
                costCollection = new MultipleCostPanel { itemRes = item, Count = 0 },
            }
        );
    }
}
