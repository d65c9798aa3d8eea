namespace Vantor.Velmora.Tests;

public sealed class ChestTests : BoardTest
{
    private ChestItemConfiguration Config => ChestItemConfiguration.GetConfigurationFromContext(Game.Context);

    private ChestMenu Menu => Board.MenuConfig.chestMenuReference.Instance!;

    private OwnedChests Owned => new(Game.Context);

    private int ItemCount => InventoryModel.Get(Game.Context).OwnedItems.Count();

    [Fact]
    public void FreeThenPaidTriesClimbTheLadderAndTheDropsReachTheBag()
    {
        (Config.upgradeChance, Config.gemUpgradeChance, Config.itemDropChance) = (0, 1, 1);
        var (opened, offers) = (Record<ChestTileChestOpenedEvent>(), Record<GemOptionOfferResultEvent>());
        int gems = Player.Gem;
        Game.LandOn("chest");

        Tap("Upgrade", times: 2);
        Assert.False(Game.CanTap("Open") || Game.CanTap("Collect") || Game.CanTap("Extra try"));
        Tap("Upgrade");
        Tap("Extra try", times: 3);
        Assert.False(Game.CanTap("Extra try"));
        Assert.Equal(
            [false, false, false, true, true, true],
            Menu.chestUpgradeItems.Select(marker => marker.trueImage.SceneObject.ActiveSelf)
        );

        Game.Settle();
        Game.Run(2);
        Assert.Equal(3, Assert.Single(opened).ChestIndex);
        Assert.Equal(3, Assert.Single(offers).OfferResult);
        Assert.Equal((gems - 30, 0), (Player.Gem, Owned.Count));
        Assert.InRange(ItemCount, Config.chests[3].minMaxCount.x, Config.chests[3].minMaxCount.y);
    }

    [Fact]
    public void OwnedChestsOpenAfterAnyStopHighestFirstEachWithFreshTries()
    {
        Config.upgradeChance = 0;
        var opened = Record<ChestOpenedEvent>();
        Owned.Add(Owned[1], 2);
        Owned.Add(Owned[4], 1);
        Game.LandOn("plain");

        Game.Tap("Open");
        Assert.Equal(ChestMenu.ChestState.RarityMaxed, Menu.CurrentChestState);
        Game.RunUntil(() => Game.CanTap("Upgrade"));
        Assert.False(Game.CanTap("Open") || Game.CanTap("Collect"));

        Game.Settle();
        Assert.Equal([4, 1, 1], opened.Select(message => message.ChestIndex));
    }

    [Fact]
    public void GemsFetchedDuringAnOpeningCannotReviveTheChest()
    {
        (Config.upgradeChance, Player.Gem) = (0, 0);
        Game.LandOn("chest");
        Tap("Upgrade", times: 3);
        Tap("Get gems");
        var finishGemPopup = Board.MenuConfig.outOfGemPopupReference.GetInstance(Game.Context.MenuManager)!.onFinish!;
        finishGemPopup(false);

        Game.Tap("Open");
        Assert.False(Game.IsShown("Get gems"));
        Game.Grant(gems: 50);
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
        Game.Runtime.SetFocus(false);
        Game.Runtime.SetFocus(true);
        Assert.Equal(0, ItemCount);
        if (collect)
            Game.Tap("Collect");
        Game.Run(seconds);

        Game.Restart();
        Game.Settle();
        Assert.Equal((6, 0), (ItemCount, Owned.Count));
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

        Assert.Equal((75 - 10 - 20 - 30, 0), (Player.Gem, Owned.Count));
        Assert.InRange(ItemCount, 3, 5);
    }

    [Fact]
    public void TheTablesServeEveryWorldAndTheEstimatorStopsAtTheTopChest()
    {
        Assert.Same(Config.dropConfigs[2], Config.GetDropConfig(2));
        Assert.Same(Config.dropConfigs[^1], Config.GetDropConfig(99));
        Assert.Equal(
            [1, 2, 3, 4],
            Config.GetDropConfig(99).itemDropData.dropConfig.rarityDropChances.Select(row => row.rarity.rarityIndex)
        );

        (Config.upgradeChance, Config.maxUpgradeCount) = (1, 9);
        var estimator = new ChestItemConfiguration.ChestSimulator
        {
            inventoryConfig = InventoryConfiguration.GetConfigurationFromContext(Game.Context),
            chestItemConfiguration = Config,
            perkDefinitions = [Board.ItemConfig.goldPerkDefinition],
            openCount = 10,
            upgradeCount = 9,
        };
        estimator.SimulateChest();
        Assert.InRange(estimator.itemCount + estimator.perkCount, 70, 90);
        Assert.Single(estimator.perkDescriptions!);
    }

    private void Tap(string button, int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            Game.Tap(button);
            Game.Run(0.3f);
        }
    }
}
