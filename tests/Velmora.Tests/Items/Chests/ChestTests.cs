/*
 * Plays chests from the stop on a square to the drops in the bag, and checks the tables, the
 * chances popup and the simulations that go with them. Most tests set chances on Config to 0 or 1
 * before landing, which turns random upgrades and drops into certain ones. A stop adds a chest to
 * the saved OwnedChests, ChestMenu takes it through free tries, paid tries and the opening, and
 * the drops then go to the inventory or the player's currencies. Several tests quit or crash in
 * between, to see that each drop arrives exactly once.
 */
using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

public sealed class ChestTests : BoardTest
{
    /// <summary>
    /// The tests write to this object and the game reads its chances from it, so set them before
    /// the step they should affect.
    /// </summary>
    private ChestItemConfiguration Config => ChestItemConfiguration.GetConfigurationFromContext(Game.Context);

    private ChestMenu Menu => Board.MenuConfig.chestMenuReference.Instance!;

    /// <summary>
    /// A new view over the saved counts on each use, so it also shows changes made by the menu
    /// since the last look.
    /// </summary>
    private OwnedChests Owned => new(Game.Context);

    private int ItemCount => InventoryModel.Get(Game.Context).OwnedItems.Count();

    [Fact]
    public void FreeThenPaidTriesClimbTheLadderAndTheDropsReachTheBag()
    {
        (Config.upgradeChance, Config.gemUpgradeChance, Config.itemDropChance) = (0, 1, 1);
        // Recording starts before the landing so that no event is missed. With the chances set
        // above, free tries fail, paid tries succeed and each drop is an item.
        var (opened, offers) = (Record<ChestTileChestOpenedEvent>(), Record<GemOptionOfferResultEvent>());
        int gems = Player.Gem;
        Game.LandOn("chest");

        Game.RunUntil(() => Game.CanTap("Upgrade"));
        Assert.Equal("Opens after 3 tries", Menu.upgradesLeftText.Text);
        Tap("Upgrade", times: 2);
        // One free try is left, and until it is spent the chest can be neither opened nor improved
        // with gems.
        Assert.False(Game.CanTap("Open") || Game.CanTap("Collect") || Game.CanTap("Extra try"));
        Assert.Equal("Opens after 1 try", Menu.upgradesLeftText.Text);
        Tap("Upgrade");
        Tap("Extra try", times: 3);
        Assert.False(Game.CanTap("Extra try"));
        // One marker for each try in order: three free ones that failed, then three paid ones that
        // worked.
        Assert.Equal(
            [false, false, false, true, true, true],
            Menu.chestUpgradeItems.Select(marker => marker.trueImage.SceneObject.ActiveSelf)
        );

        Game.Settle();
        Game.Run(2);
        // The chest starts at index 0 and each paid success lifts it by one, so it opens as 3.
        Assert.Equal(3, Assert.Single(opened).ChestIndex);
        // The three purchases are reported in one event, whose result is their number.
        Assert.Equal(3, Assert.Single(offers).OfferResult);
        Assert.Equal((gems - 30, 0), (Player.Gem, Owned.Count));
        Assert.InRange(ItemCount, Config.chests[3].minMaxCount.x, Config.chests[3].minMaxCount.y);
    }

    [Fact]
    public void TappingTheClosedChestOrTheGreyCollectBouncesTheButtonThatTakesTheChestOn()
    {
        Config.upgradeChance = 0;
        Game.LandOn("chest");
        Game.RunUntil(() => Game.CanTap("Upgrade"));
        var upgrade = Menu.upgradeButton.Transform;

        foreach (string tapped in (string[])["Chest tap", "Collect"])
        {
            // Lets the bounce of the previous round die down, so that the scale measured below
            // comes from this tap.
            Game.Run(1);
            // The grey Collect cannot take a normal tap, so it needs the call for disabled
            // buttons.
            if (tapped == "Collect")
                Game.TapDisabled(tapped);
            else
                Game.Tap(Menu.CurrentController.chestButton);
            Game.Step(4);
            Assert.True(upgrade.LocalScale.X > 1.05f, $"A tap on {tapped} left Upgrade at {upgrade.LocalScale.X}.");
        }
        Assert.Equal(1, Owned.Count);
    }

    [Fact]
    public void ATapOnAChestSquareSaysThatAStopThereOpensItAndOpensNothing()
    {
        var chest = (ChestTileBehaviour)Game.PutTile("chest", 3).TileBehaviour!;
        Game.Run(1);
        // A function rather than a list, so each call reads the labels that are active at that
        // moment.
        var shown = () =>
            Board
                .MainMenu.FindAllInChildren<LabelEffect>()
                .Where(label => label.SceneObject.ActiveInHierarchy)
                .Select(label => label.label.Text)
                .ToList();
        Assert.DoesNotContain(chest.tapText, shown());

        // A click on a popup over the square, which closes it in the same frame, is the popup's alone.
        var square = Camera.Main!.WorldToScreen(chest.chestCenter.Position).XY;
        // Stretched over the whole screen with an image to catch the click, the popup lies between
        // the tap and the square.
        var popup = RectNode.Create("Popup", Board.MainMenu.Transform);
        popup.Stretch();
        popup.SceneObject.Add<Image>();
        popup.SceneObject.Add<Button>().Clicked.Add(() => popup.SceneObject.SetActive(false));
        Game.TapAt(square);
        Game.Step(2);
        Assert.False(popup.SceneObject.ActiveSelf);
        Assert.DoesNotContain(chest.tapText, shown());

        Game.TapAt(square);
        Game.Step(2);
        Assert.Contains(chest.tapText, shown());
        Assert.Equal(0, Owned.Count);
        // The hint is not a turn, so the board must stay free for the player.
        Assert.False(Board.IsBusy);
    }

    [Fact]
    public void OwnedChestsOpenAfterAnyStopHighestFirstEachWithFreshTries()
    {
        Config.upgradeChance = 0;
        var opened = Record<ChestOpenedEvent>();
        Owned.Add(Owned[1], 2);
        Owned.Add(Owned[4], 1);
        // A plain square adds no chest, so only the three given above are opened.
        Game.LandOn("plain");

        Game.Tap("Open");
        // Chest 4 is the highest, so it has nothing to be upgraded to and goes straight to Open.
        Assert.Equal(ChestMenu.ChestState.RarityMaxed, Menu.CurrentChestState);
        // The next chest starts its own free tries, which have to be spent before it can be
        // opened.
        Game.RunUntil(() => Game.CanTap("Upgrade"));
        Assert.False(Game.CanTap("Open") || Game.CanTap("Collect"));

        Game.Settle();
        Assert.Equal([4, 1, 1], opened.Select(message => message.ChestIndex));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void VisitsAskedForTogetherTakeTurnsAndALaterOneOpensOnlyAChestStillOwned(int owned)
    {
        var opened = Record<ChestOpenedEvent>();
        Owned.Add(Owned[1], owned);
        int finished = 0;

        // Both visits are asked for before a frame runs, so the second cannot know yet what the
        // first will open.
        for (int visit = 0; visit < 2; visit++)
            new VelmoraTile.ChestSystemHandler(Board).TryOpenMenu(out _, () => finished++);
        Game.RunUntil(() => !Game.ConfirmPopup() && finished == 2, 60);

        // With one chest owned, the second visit finds none left but must still report that it
        // finished, otherwise its caller would wait for good. The expected result is then 1 opened
        // and 2 finished.
        Assert.Equal((owned, 2, 0), (opened.Count, finished, Owned.Count));
    }

    [Fact]
    public void GemsFetchedDuringAnOpeningCannotReviveTheChest()
    {
        (Config.upgradeChance, Player.Gem) = (0, 0);
        Game.LandOn("chest");
        Tap("Upgrade", times: 3);
        Tap("Get gems");
        // Keeps the popup's callback so that it can be called again later, once the chest is
        // already opening.
        var finishGemPopup = Board.MenuConfig.outOfGemPopupReference.GetInstance(Game.Context.MenuManager)!.onFinish!;
        finishGemPopup(false);

        Game.Tap("Open");
        Assert.False(Game.IsShown("Get gems"));
        Game.Grant(gems: 50);
        // This late answer reports gems, and 50 are really there, yet the chest must go on to
        // Collect without offering another try.
        finishGemPopup(true);
        Game.RunUntil(() => Game.CanTap("Collect"));
        Assert.False(Game.CanTap("Extra try") || Game.CanTap("Open"));
    }

    [Theory]
    [InlineData(0.1f, false)]
    [InlineData(1.5f, false)]
    [InlineData(0.6f, true)]
    public void QuittingAfterAnOpeningGivesEveryDropOnce(float seconds, bool collect)
    {
        (Config.upgradeChance, Config.itemDropChance, Config.chests[0].minMaxCount) = (0, 1, new Int2(6, 6));
        Game.LandOn("chest");
        Tap("Upgrade", times: 3);
        Game.Tap("Open");
        // Losing and regaining the focus during the opening must not hand out the drops early.
        Game.Runtime.SetFocus(false);
        Game.Runtime.SetFocus(true);
        // The drops are settled but not yet in the bag; they get there after Collect or, as below,
        // after a restart.
        Assert.Equal(0, ItemCount);
        if (collect)
            Game.Tap("Collect");
        Game.Run(seconds);

        Game.Restart();
        Game.Settle();
        // The minimum and maximum of 6 fix the number of drops, so fewer means one was lost and
        // more means one was given twice.
        Assert.Equal((6, 0), (ItemCount, Owned.Count));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(1, true)]
    public void DropsOutliveACrashAndAreGivenOnce(float itemChance, bool collectSome)
    {
        (Config.upgradeChance, Config.itemDropChance, Config.chests[0].minMaxCount) = (0, itemChance, new Int2(6, 6));
        // The only possible perk is a single key. Each drop is thus one key or one item, and the
        // two counts add up to 6 whatever the item chance is.
        Config.perkDropData.perks = [new() { perk = Perks.Parse("Keys 1") }];
        Player.Key = 0;
        Game.LandOn("chest");
        Tap("Upgrade", times: 3);
        Game.Tap("Open");
        if (collectSome)
            Tap("Collect");

        for (int crash = 0; crash < 2; crash++)
        {
            // The save is written by hand because the test then ends the game as a crash. The
            // second round starts from a save whose drops were already given, and the sum must
            // stay at 6.
            Game.Context.BaseGameProgress.SaveImmediately();
            Game.Restart(crash: true);
            Game.Settle();
            Assert.Equal((6, 0), (ItemCount + Player.Key, Owned.Count));
        }
    }

    [Fact]
    public void PressesInTheFrameOfAnExtraTryNeitherBuyAnotherNorOpenTheChestTwice()
    {
        (Config.upgradeChance, Config.gemUpgradeChance, Player.Gem) = (0, 0, 1000);
        var opened = Record<ChestOpenedEvent>();
        Game.LandOn("chest");
        Tap("Upgrade", times: 3);

        // The three presses come with no frame between them, so the menu has had no time to redraw
        // its buttons. Only the first may count.
        Menu.addChanceButton.Press();
        Menu.addChanceButton.Press();
        Menu.CurrentController.openButton.Press();
        Game.Run(0.3f);
        // Checked before the chest is done: a second purchase would have taken the price twice.
        Assert.Equal(1000 - Menu.chanceCost.cost, Player.Gem);
        Game.Settle();

        Assert.Equal((1, 0), (opened.Count, Owned.Count));
    }

    [Fact]
    public void AVideoForGemsImprovesTheExtraTryAndFillsTheChest()
    {
        (Config.upgradeChance, Config.gemUpgradeChance, Config.goldenRwChanceIncrease) = (0, 0, 1);
        (Config.itemDropChance, Config.chests[1].minMaxCount, Player.Gem) = (1, new Int2(0, 9), 0);
        Game.LandOn("chest");
        Tap("Upgrade", times: 3);
        // A price of 1 makes sure that the gems from one video are enough.
        Menu.chanceCost.cost = 1;

        Game.Tap("Get gems");
        Game.Tap("Ad/Buy");
        // The longer limit covers the length of the video before its Collect button can be tapped.
        Game.Tap("Collect", AdPanel.Seconds + 3);
        Tap("Extra try");
        // The paid chance is 0, so the step from chest 0 to 1 can come only from the bonus the
        // video gave.
        Assert.Equal((1, true), (Menu.CurrentChestIndex, Menu.GoldenRwUpgradeChance));
        Game.Settle();
        Game.Run(2);

        // The range is 0 to 9, and the video makes the chest give its upper end. The bonus is gone
        // afterwards, so it does not carry over to the next chest.
        Assert.Equal((9, false), (ItemCount, Menu.GoldenRwUpgradeChance));
    }

    [Fact]
    public void TheTablesKeepToWhatTheRulesRelyOn()
    {
        Assert.Equal(ChestLook.All.Count, Config.chests.Length);
        Assert.All(Config.chests, chest => Assert.InRange(chest.minMaxCount.x, 1, chest.minMaxCount.y));
        int[] lastWorlds = [.. Config.dropConfigs.Select(table => table.endWorldIndex)];
        // Fails if two rows end at the same world or if the rows are out of order.
        Assert.Equal(lastWorlds.Distinct().Order(), lastWorlds);
        Assert.All(Config.dropConfigs, table => Assert.NotEmpty(table.itemDropData.dropConfig.rarityDropChances));
        Assert.NotEmpty(Config.perkDropData.AvailableIn(0));
        Assert.All(
            Config.perkDropData.perks.Select(row =>
                Assert.IsType<ItemPerkDefinition>(row.perk.perkDefinition).itemPath
            ),
            item =>
            {
                // A chest must not drop another chest.
                Assert.NotSame(Board.ItemConfig.chestSet, item.set);
                Assert.NotEmpty(ItemInfoData.DescriptionOf(item));
            }
        );
    }

    [Fact]
    public void TheChancesPopupShowsTheWorldsShares()
    {
        Game.GoToWorld(3);
        Game.LandOn("chest");
        Tap("Chances");

        var popup = Board.MenuConfig.itemDropInfoMenuReference.GetInstance(Game.Context.MenuManager)!;
        Assert.Equal(
            ["(30%)", "(18%)", "(12%)"],
            Enumerable.Range(0, popup.weaponRarityItems.Count).Select(i => popup.weaponRarityItems[i].chanceText.Text)
        );
        Assert.Equal("Upgrade chance per attempt: 40%", popup.chestUpgradeChanceText.Text);
        // Rounded shares must still add up to the whole. Three equal parts of 100 give 33 and 33
        // with 34 in the last row, and 1 to 7 is 12.5 and 87.5, shown as 12 and 88.
        Assert.Equal([33, 33, 34], ItemDropInfoMenu.Shares(100, [1, 1, 1]));
        Assert.Equal([12, 88], ItemDropInfoMenu.Shares(100, [1, 7]));
    }

    [Fact]
    public void TheSimulatedPlayerPaysRisingPricesAcrossChests()
    {
        var row = Player.World.simulationConfiguration.chestTileSheetConfig[0];
        (row.chestUpgradeChance, row.optionUpgradeChance, row.optionAcceptChance) = (2, 2, 0);
        (Config.itemDropChance, Player.Gem) = (1, 75);
        Owned.Add(Owned[1], 1);

        new ChestSimulationHelper(Board).Simulate(isChestTile: true);

        // The price goes up by 10 with each paid try, so three tries take 60 of the 75 gems and
        // leave 15.
        Assert.Equal((75 - 10 - 20 - 30, 0), (Player.Gem, Owned.Count));
        Assert.InRange(ItemCount, 3, 5);
    }

    [Fact]
    public void TheTablesServeEveryWorldAndTheEstimatorStopsAtTheTopChest()
    {
        Assert.Same(Config.dropConfigs[2], Config.GetDropConfig(2));
        // A world beyond the end of the table uses the last row.
        Assert.Same(Config.dropConfigs[^1], Config.GetDropConfig(99));
        Assert.Equal(
            [1, 2, 3, 4],
            Config.GetDropConfig(99).itemDropData.dropConfig.rarityDropChances.Select(row => row.rarity.rarityIndex)
        );

        (Config.upgradeChance, Config.maxUpgradeCount) = (1, 9);
        // Nine certain upgrades are more steps than there are chests above the first, so each run
        // has to stop at the top one.
        var estimator = new ChestItemConfiguration.ChestSimulator
        {
            inventoryConfig = InventoryConfiguration.GetConfigurationFromContext(Game.Context),
            chestItemConfiguration = Config,
            perkDefinitions = [Board.ItemConfig.goldPerkDefinition],
            openCount = 10,
            upgradeCount = 9,
        };
        estimator.SimulateChest();
        // Ten openings with 7 to 9 drops each give 70 to 90.
        Assert.InRange(estimator.itemCount + estimator.perkCount, 70, 90);
        Assert.Single(estimator.perkDescriptions!);
    }

    private void Tap(string button, int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            // The pause lets the menu react to one tap before the next, so three taps on Upgrade
            // spend three tries.
            Game.Tap(button);
            Game.Run(0.3f);
        }
    }
}
