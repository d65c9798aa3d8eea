/*
 * Plays the town through a booted game: buying building stages, what the cards, banner and boss
 * show of it, and what the stages do to the tiles on the board. Some cases tap cards by name, move
 * time on with Run and compare the menu with the UpgradeModel, while others buy through the model
 * alone, without gold or menu. The game is a field made afresh for each case, since xUnit builds a
 * new instance per test, and Dispose ends it. Starting prices and gold are set before the town tab
 * is tapped.
 */
namespace Vantor.Velmora.Tests;

public sealed class TownTests : IDisposable
{
    private readonly GameDriver _game = new GameDriver().BootToBoard();

    /// <summary>
    /// Looked up again at each use, so a case that restarts the game or changes worlds asks the
    /// current context, not a model kept from before.
    /// </summary>
    private UpgradeModel Upgrades => UpgradeModel.Get(_game.Context);

    private VelmoraBuildingMenu Town => _game.Board.MainMenu.BuildingSubMenuManager.Menu;

    /// <summary>
    /// Runs in the same order as the menu's buildingConfigs: a case below finds a building's index
    /// here and uses it to pick the card there.
    /// </summary>
    private BuildingUpgrade[] Buildings =>
        UpgradeConfiguration.GetConfigurationFromContext(_game.Context).buildingUpgrades;

    /// <summary>
    /// Indexes of the tiles that are locked and carry an unlock identifier; a locked tile without
    /// one is left out. Each read builds a new array, so a result kept from earlier can be compared
    /// with the board as it is now.
    /// </summary>
    private int[] LockedTiles =>
        [
            .. Enumerable
                .Range(0, _game.Board.TileCount)
                .Where(i => _game.Board.GetTile(i) is { IsUnlocked: false, UnlockTileUpgradeIdentifier: not null }),
        ];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void APurchaseTakesTheScaledPriceRevealsTheBuildingHurtsTheBossAndLocksTheCardsWithBuildersOnItsOwn()
    {
        // The price is 15 * 1.5 = 22.5, of which 22 is taken: 30 - 22 leaves the 8 gold expected
        // below.
        _game.Player.World.buildingCostMultiplier = 1.5f;
        Building("Inn").stages[0].cost = 15;
        _game.Player.Gold = 30;
        List<int> announced = [];
        // Subscribed before the tap, so the list holds the index of each event in the order it
        // came; the single purchase must announce 0 and then 1.
        _game.Context.EventBusManager.Subscribe<BuildingUpgradedEvent>(upgraded =>
            announced.Add(upgraded.UpgradeIndex)
        );
        var dot = _game.Board.MainMenu.FindInChildren<BuildButtonNotification>()!.graphic;
        Assert.True(dot.Enabled);

        _game.Tap("Town tab");
        _game.Tap("Inn/Build");
        Assert.Equal(8, _game.Player.Gold);
        Assert.Equal([0, 1], announced);
        Assert.False(dot.Enabled);
        Assert.Equal([true, false], Town.buildingConfigs[..2].Select(config => config.view.visualParent.ActiveSelf));
        // Every card is locked, but the builders work on the one bought only.
        Assert.Equal(
            [true, false, false, false, false],
            Town.buildingConfigs.Select(config => config.button.buildersObject!.ActiveInHierarchy)
        );

        // The cards are still locked 2.7 seconds after the tap and open again by 3.2 seconds, once
        // the half second below has run.
        _game.Run(2.7f);
        Assert.False(_game.CanTap("Mill/Build"));
        // One stage takes half of its share off the armour bar: were there 20 stages in all, the
        // fill would be 1 - 0.5 / 20 = 0.975.
        Assert.Equal(
            1 - 0.5f / Buildings.Sum(building => building.stages.Length),
            Town.bossVisual.armorFillImage.FillAmount,
            3
        );
        Assert.Empty(AnimationAudit.Missing);
        _game.Run(0.5f);
        Assert.True(_game.CanTap("Mill/Build"));
    }

    [Fact]
    public void TheCaptionUnderTheArmourStopsAskingForBuildingsOnceTheLastStageIsBought()
    {
        // A stage index counts the stages bought, so each building is complete but the Keep, which
        // is one short; its next purchase finishes the town.
        foreach (var building in Buildings)
            Upgrades.SetUpgradeStageIndex(building, building.stages.Length - (building.buildingName == "Keep" ? 1 : 0));
        _game.Player.Gold = 1_000_000;
        _game.Tap("Town tab");
        var caption = Town.bossVisual.armourCaption!;
        Assert.Equal("Build to wear down the boss's armour", caption.Text);

        _game.Tap("Keep/Build");
        _game.Run(3);

        Assert.Equal("Your town is complete: find better gear first.", caption.Text);
    }

    [Fact]
    public void ACardThatTheGoldFallsShortOfLooksSoUntilTheGoldArrives()
    {
        Building("Inn").stages[0].cost = 50;
        Building("Mill").stages[0].cost = 500;
        _game.Player.Gold = 100;
        _game.Tap("Town tab");
        var (inn, mill) = (Town.buildingConfigs[0].button, Town.buildingConfigs[1].button);
        var shortFace = mill.shortOfGoldSprite;

        // 100 gold lies between the costs of 50 and 500, so only the Mill wears the short face.
        // 600 covers both, and the faces must then match without the town being opened again.
        Assert.Equal((false, true), (inn.button.Image!.Sprite == shortFace, mill.button.Image!.Sprite == shortFace));
        _game.Player.Gold = 600;
        _game.Run(0.1f);
        Assert.Equal(inn.button.Image.Sprite, mill.button.Image.Sprite);
    }

    [Fact]
    public void ACardTappedWhileTheBuildersAreBusyIsBoughtWhenTheyAreDoneAndTheBannerTurnsToIt()
    {
        _game.Player.Gold = 2000;
        _game.Tap("Town tab");
        // The point is taken while the card can still be tapped, because buying the Inn locks the
        // cards; the later tap goes to this place on the screen instead of looking the card up.
        var mill = _game.PressPoint("Mill/Build");
        _game.Tap("Inn/Build");
        _game.Run(0.5f);

        var banner = Town.notificationPanel;
        // Holds the banner's last completed snap. It stays at -1, no valid index, if the banner
        // does not turn, and the lookup below then fails.
        int shown = -1;
        banner.snapper.OnSnapCompleteEvent.Add(index => shown = index);
        _game.TapAt(mill);
        // Still 0 right after the tap: the tap is only remembered, and the purchase has to follow
        // within five seconds.
        Assert.Equal(0, Upgrades.GetUpgradeStageIndex(Building("Mill")));
        _game.RunUntil(() => Upgrades.GetUpgradeStageIndex(Building("Mill")) == 1, 5);

        var millDoes = Building("Mill").stages[0].tileUpgrades[0];
        Assert.Equal(
            string.Format(millDoes.description, 1),
            banner.notificationViewCollection[shown].descriptionLabel.Text
        );
    }

    [Fact]
    public void ACardTappedWhileAnotherIsBuiltSaysItIsNextAndIsBuiltWhenTheBuildersAreDone()
    {
        _game.Player.Gold = 1000;
        _game.Tap("Town tab");
        _game.Tap("Inn/Build");
        _game.Run(0.5f);
        _game.TapDisabled("Mine/Build");
        _game.Run(0.1f);
        var mine = Town.buildingConfigs[Array.FindIndex(Buildings, building => building.buildingName == "Mine")];
        Assert.True(mine.button.queuedObject!.ActiveInHierarchy);
        Assert.Equal(0, Upgrades.GetUpgradeStageIndex(Building("Mine")));

        // With the 0.6 seconds already run, this goes past the delay as counted from the Inn's
        // purchase, so the queued card has been bought and its mark is gone.
        _game.Run(Town.delayBetweenUpgrades);
        Assert.Equal(1, Upgrades.GetUpgradeStageIndex(Building("Mine")));
        Assert.False(mine.button.queuedObject.ActiveInHierarchy);
    }

    [Fact]
    public void ShortOfGoldTheOfferOfMoreOpensAndNothingIsBuilt()
    {
        _game.Player.Gold = 1;

        _game.Tap("Town tab");
        _game.Tap("Inn/Build");

        _game.RunUntil(() => Scene.Find<OutOfCurrencyPopupMenu>() != null);
        Assert.Equal((1, 0f), (_game.Player.Gold, Upgrades.GetTotalBuildingProgress()));
    }

    [Fact]
    public void BoughtStagesAreAppliedOnceAfterARestartAndEndWithTheWorld()
    {
        int[] locked = LockedTiles;
        float plainGold = GoldTilePay();
        // Between them these first stages open one tile, a gold one, and raise gold pay by a
        // quarter. A raise applied again after the restart would give 1.25 * 1.25 = 1.5625 times
        // the plain pay.
        Buy("Inn");
        Buy("Mill");
        int[] stillLocked = LockedTiles;
        Assert.Equal("gold_tile", _game.Board.GetTile(locked.Except(stillLocked).Single()).tileIdentifiers[0]);
        Assert.Equal(plainGold * 1.25f, GoldTilePay());

        _game.Restart();
        _game.Settle();
        Assert.Equal(stillLocked, LockedTiles);
        Assert.Equal(plainGold * 1.25f, GoldTilePay());

        _game.Board.SuccessConditionMet();
        _game.RunUntil(() => _game.Player.WorldIndex == 1);
        _game.Run(1);
        _game.Settle();
        // The next world starts with no stage bought and as many locked tiles as the first had;
        // its pay differs from the plain one by the world's multiplier only.
        Assert.Equal((0f, locked.Length), (Upgrades.GetTotalBuildingProgress(), LockedTiles.Length));
        Assert.Equal(plainGold * _game.Player.World.goldMultiplier, GoldTilePay(), 2);
    }

    [Fact]
    public void AnUnlockWithNoTileLeftStillSavesItsStage()
    {
        _game.AllowError("Cant unlock tile");
        // With the identifier "taken" on each tile, the Mill's stage finds none to open. It must
        // report so through its out value and still move the stage index to 1.
        foreach (var tile in _game.Board.WorldView.velmoraMap.tiles)
            tile.UnlockTileUpgradeIdentifier = "taken";

        Upgrades.OnBuildingUpgraded(Building("Mill"), out bool unlocked, out _);

        Assert.Equal((false, 1), (unlocked, Upgrades.GetUpgradeStageIndex(Building("Mill"))));
    }

    [Fact]
    public void EveryWorldHasATileForEachUnlockAndTheTownOpensPastTheLast()
    {
        // One locked tile is expected for each unlock upgrade: with fewer, a bought stage would
        // find nothing to open; with more, a finished town would leave a tile locked.
        int unlocks = Buildings
            .SelectMany(building => building.stages)
            .Sum(stage => stage.tileUpgrades.OfType<UnlockNewTilesUpgrade>().Count());
        int worlds = WorldConfiguration.GetConfigurationFromContext(_game.Context).worlds.Length;
        // Goes one world beyond the configured count, to cover a player who has finished the last.
        for (int world = 1; world <= worlds + 1; world++)
        {
            _game.GoToWorld(world);
            Assert.Equal(unlocks, LockedTiles.Length);
        }

        _game.Tap("Town tab");
        _game.RunUntil(() => Town.bossVisual.FindInChildren<CharacterVisual>() != null);
    }

    private BuildingUpgrade Building(string name) => Buildings.Single(building => building.buildingName == name);

    private void Buy(string name) => Upgrades.OnBuildingUpgraded(Building(name), out _, out _);

    /// <summary>
    /// Reads the pay from a gold tile's own perk, so the cases see what an upgrade does on the
    /// board and not just its stage index. It throws if the board has no gold tile.
    /// </summary>
    private float GoldTilePay() =>
        _game
            .Board.WorldView.velmoraMap.tiles.First(tile => tile.HasIdentifier("gold_tile"))
            .Require<BuffTileBehaviour>()
            .randomPerkPicker.perkSetups[0]
            .Clone()
            .perks[0]
            .RuntimeValues[0];
}
