/*
 * Plays visits to the blacksmith and the duplicator, from landing on the tile through strikes to a
 * claim, a failure or giving up, and checks the gear that is left. Visit writes the strike chances
 * into the tile template and then lands the hero, so a worn item has to be set with Wear
 * beforehand. Chances of 0 and 100 make the strikes certain. The worn item sits in the inventory's
 * scheme and is asserted apart from the loose items, while OwnedItems is used where both count.
 */
using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

public sealed class BlacksmithTests : BoardTest
{
    private InventoryModel Inventory => InventoryModel.Get(Game.Context);

    private BlacksmithMenu Menu => Board.MenuConfig.blacksmithMenuReference.Instance!;

    [Theory]
    [InlineData(2, new[] { 100, 100 }, 2, new[] { 1, 1 })]
    [InlineData(2, new[] { 0, 0, 0 }, 0, new[] { 0 })]
    [InlineData(2, new[] { 0, 100 }, 2, new int[0])]
    [InlineData(0, new[] { 100, 100, 0 }, 0, new[] { 0 })]
    public void StrikesDecideWhatTheClaimGivesEvenIfTheGameIsClosedAtOnce(
        int rarity,
        int[] chances,
        int worn,
        int[] copies
    )
    {
        Wear(rarity);
        Visit("blacksmith", chances);
        Strike(chances.Length);
        Assert.False(Game.IsShown("Strike"));
        // The button is gone after the last strike, so the click is raised directly; it must not
        // add a strike.
        Menu.enhanceButton.Clicked.Raise();
        Game.Tap("Claim");

        // No frames are run between the claim and the restart, so the result must already be saved
        // by then.
        Game.Restart();
        Game.Settle();
        Assert.Equal(worn, Assert.Single(Inventory.Scheme.EquippedItems).data.rarityIndex);
        Assert.Equal(copies, Inventory.Select(item => item.data.rarityIndex));
    }

    [Fact]
    public void AStrikeThatLandsBeforeARestoreCountsAfterItAndNeverRaisesTheItemTwice()
    {
        Wear(5);
        var tile = Visit("blacksmith", 0, 100, 100, 100);
        Strike();
        Assert.Equal([4, 4], tile.AnvilItems.Select(item => item.data.rarityIndex));

        // The buttons can come back while the restore is on its way when frames are long; a click stands in.
        bool restoring = false;
        tile.OnUpgraded.Add(() => restoring = true);
        Game.Tap("Strike");
        Game.RunUntil(() => restoring);
        Menu.enhanceButton.Clicked.Raise();
        Game.Run(1.2f);
        // Two more strikes have been asked for by now, yet the first item is back at 5, where it
        // began, and no higher.
        Assert.Equal([5, 4], tile.AnvilItems.Select(item => item.data.rarityIndex));

        Game.Tap("Claim");
        Game.Settle();
        Assert.Equal(5, Assert.Single(Inventory.Scheme.EquippedItems).data.rarityIndex);
        Assert.Equal([4], Inventory.Select(item => item.data.rarityIndex));
    }

    [Theory]
    [InlineData("blacksmith")]
    [InlineData("duplicator")]
    public void TheSmithsStagePutsTheBoardsSideButtonsAwayAndGivesThemBackAfter(string kind)
    {
        Wear(2);
        Visit(kind, 100);
        Game.RunUntil(() => Game.IsShown("Claim"));
        // Leaves time for the fade before the opacity is read.
        Game.Run(0.5f);
        Assert.All(SideColumns(), column => Assert.Equal(0, UIGroup.AlphaAt(column), 0.01f));

        Game.Tap("Claim");
        Game.Settle();
        Game.Run(0.5f);
        Assert.All(SideColumns(), column => Assert.Equal(1, UIGroup.AlphaAt(column), 0.01f));
    }

    /// <summary>
    /// Finds the columns by the names of the enum values, so renaming a slot or its object breaks
    /// the lookup.
    /// </summary>
    private Transform[] SideColumns() =>
        [
            .. new[] { MainScreenSlot.Left, MainScreenSlot.Right }.Select(slot =>
                Board.MainMenu.Transform.FindDeep(slot.ToString())!
            ),
        ];

    [Fact]
    public void AFailureOnACommonItemEndsTheVisitAndLeavesTheGearAlone()
    {
        var failures = Record<BlackSmithFailEvent>();
        Wear(0);
        // The first strike succeeds and the second fails. What the first one won is lost too, and
        // the axe stays as it was.
        Visit("blacksmith", 100, 0, 100);
        Strike(2);
        Game.Settle();

        Assert.Equal(new BlackSmithFailEvent(false, 2), Assert.Single(failures));
        Assert.Equal(Gear.Item("BattleAxe", 0), Assert.Single(Inventory.OwnedItems));
    }

    [Fact]
    public void WithNothingWornTheDroppedItemGoesToItsOwnSlot()
    {
        for (int visit = 0; visit < 3; visit++)
        {
            var tile = Visit("blacksmith", 100, 100);
            var item = Assert.Single(tile.AnvilItems);
            Game.Tap("Claim");
            Game.Settle();

            Assert.Equal(item, Assert.Single(Inventory.Scheme.EquippedItems));
            // Empties the slot that the item went into, so the next visit again starts with
            // nothing worn. The slot is looked up because the dropped item need not be of the same
            // kind each time.
            Inventory.Scheme.SetItem(Inventory.GetFirstSlotIndexForItemSet(item.path.set), Entry<RarityReference>.Null);
        }
    }

    [Fact]
    public void GearSwappedDuringAVisitIsNeitherOverwrittenNorDoubled()
    {
        var (axe, hammer) = (Gear.Item("BattleAxe", 2), Gear.Item("WarHammer", 3));
        Wear(2);
        Inventory.TryAdd(hammer);
        Visit("blacksmith", 100, 100);

        // Puts the better hammer on in place of the axe that lies on the anvil. The claim must
        // then hand back the axe without displacing the hammer, and each may be owned only once.
        Inventory.OnAutoEquipBestInslots();
        Game.Tap("Claim");
        Game.Settle();

        Assert.Equal([axe, hammer], Inventory.OwnedItems);
    }

    [Fact]
    public void OnACornerTheHeroTurnsToTheAnvil()
    {
        // Takes the first tile from 3 to 12 where the path turns by more than 60 degrees, as the
        // dot product of two unit steps is then below 0.5.
        int corner = Enumerable.Range(3, 10).First(i => Vector3.Dot(StepFrom(i - 1), StepFrom(i)) < 0.5f);
        var tile = Game.PutTile("blacksmith", corner).Require<BlacksmithEvolveTileBehaviour>();

        Game.Roll(corner);
        Game.RunUntil(() => Game.CanTap("Strike"));

        // Height is left out, so only the direction on the ground is compared.
        var toAnvil = (tile.anvilCenterTr.Position - Hero.Transform.Position).WithY(0).Normalized;
        Assert.Equal(1, Vector3.Dot(Hero.Transform.Forward, toAnvil), 0.01f);

        Vector3 StepFrom(int i) => (Board.GetTilePosition(i + 1) - Board.GetTilePosition(i)).Normalized;
    }

    [Fact]
    public void TheTablesFitTheAnvil()
    {
        var sheets = Player.World.simulationConfiguration;
        var (smith, forge) = (Template("blacksmith"), Template("duplicator"));
        Assert.Equal(RarityConfiguration.Instance!.rarities.Length, smith.configuration.chancesPerRarity.Length);

        foreach (
            var (tile, rows) in new[]
            {
                (smith, sheets.blacksmithEvolveTileSheetConfig),
                (forge, sheets.blacksmithDuplicateTileSheetConfig),
            }
        )
        {
            // Rows must agree on the number of strikes, or Single fails.
            int strikes = Assert.Single(
                tile.configuration.chancesPerRarity.Select(row => row.chances.Length).Distinct()
            );
            // The anvil needs a sprite for every item it may hold: four strikes can leave five
            // items, the first one included.
            Assert.InRange(Math.Max(strikes + 1, rows[0].evolveCountChances.Length), 2, tile.itemSprites.Length);
        }
    }

    [Fact]
    public void TheForgeCountsItsItemsAndGivesThemAll()
    {
        Visit("duplicator", 100, 100, 100);
        Assert.Equal(("Claim", "Forge"), (Menu.claimButtonText.Text, Menu.enhanceButtonText.Text));
        Strike(2);
        Assert.Equal(("Claim 2", "Forge #3"), (Menu.claimButtonText.Text, Menu.enhanceButtonText.Text));
        Game.Tap("Claim");
        Game.Settle();
        Assert.Equal(2, Inventory.Count);

        // The same menu serves both tiles, so the duplicator's button for giving up must not
        // linger here.
        Visit("blacksmith", 100, 100);
        Game.RunUntil(() => Game.CanTap("Strike"));
        Assert.False(Game.IsShown("Give up"));
    }

    [Fact]
    public void TwoRepairsCanBeBoughtAndTheThirdFailureLosesEverything()
    {
        var failures = Record<BlackSmithFailEvent>();
        int gems = Player.Gem;
        Visit("duplicator", 100, 0, 0);
        Strike();
        // Each failed strike offers a dearer repair, 10 and then 20 gems, which makes the 30 spent
        // at the end. The second text shows the repairs used out of two.
        foreach (var offer in new[] { ("10", "0/2"), ("20", "1/2") })
        {
            Strike();
            Assert.Equal(offer, (Menu.repairPopup.texts[0].Text, Menu.repairPopup.texts[1].Text));
            Assert.False(Game.CanTap("Strike") || Game.CanTap("Claim"));
            Assert.True(Game.CanTap("Give up"));
            Game.Tap("Repair");
        }

        Strike();
        Game.Settle();
        Assert.Equal(new BlackSmithFailEvent(true, 1), Assert.Single(failures));
        Assert.Equal((gems - 30, 0), (Player.Gem, Inventory.Count));
    }

    [Fact]
    public void GivingUpDuringAStrikeEndsTheVisitOnce()
    {
        var failures = Record<BlackSmithFailEvent>();
        var tile = (BlacksmithDuplicateTileBehaviour)Visit("duplicator", 0, 0);
        // With no repair on offer the failed strike ends the visit by itself, and so competes with
        // giving up.
        tile.RepairCosts = [];
        // Tapped directly because the Strike helper would run on until the strike is over.
        Game.Tap("Strike");
        Game.Tap("Give up");
        Game.Run(2);

        Assert.Single(failures);
        Assert.True(Game.IsIdle);
    }

    [Theory]
    [InlineData("blacksmith", 2)]
    [InlineData("duplicator", 3)]
    public void ASimulatedVisitGivesItsResultAtOnce(string kind, int gained)
    {
        var sheets = Player.World.simulationConfiguration;
        foreach (
            var row in new[] { sheets.blacksmithEvolveTileSheetConfig[0], sheets.blacksmithDuplicateTileSheetConfig[0] }
        )
            (row.failChance, row.evolveCountChances) = (0, [0, 0, 1]);
        Wear(2);
        var tile = Game.PutTile(kind, 1).TileBehaviour!;
        int completions = 0;

        Board.Simulating = true;
        tile.InternalPerformStopAction(Board, () => completions++, simulating: true, 0);

        // No frame has run since the call, so the completion and the items must come from the call
        // itself.
        Assert.Equal((1, gained), (completions, Inventory.Count));
    }

    private static BlacksmithEvolveTileBehaviour Template(string kind) =>
        GameContent.Current.Tiles.Template(kind).Require<BlacksmithEvolveTileBehaviour>();

    private void Wear(int rarity) => Inventory.Scheme.SetItem(0, Gear.Item("BattleAxe", rarity).Entry);

    private BlacksmithEvolveTileBehaviour Visit(string kind, params int[] chances)
    {
        // Set on the template before landing, as the tile is made from it, and for every rarity,
        // so that the worn item does not change the odds.
        Array.Fill(Template(kind).configuration.chancesPerRarity, new() { chances = chances });
        return Game.LandOn(kind).Require<BlacksmithEvolveTileBehaviour>();
    }

    private void Strike(int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            Game.Tap("Strike");
            // Lets the strike play out, so that the button can be tapped again.
            Game.Run(1.2f);
        }
    }
}
