/*
 * Digs for treasure on the buried grid, mostly by tapping cells in the menu and then checking the
 * site's saved progress. A visit starts with five shovels, and each newly opened cell uses one.
 * Finds are paid when the menu closes, while holes and layout stay in the progress, so they
 * outlive a restart. Tests that need a known treasure rewrite the tile's configuration before
 * landing on it; the others look up where things lie and choose their cells from that.
 */
using Vantor.Velmora.Content;
using static Vantor.Velmora.DigTreasureTileBehaviour;
using TreasureRarity = Vantor.Velmora.DigTreasureTileBehaviour.Rarity;

namespace Vantor.Velmora.Tests;

public sealed class DigTreasureTests : BoardTest
{
    private DigTreasureMenu Menu => Board.MenuConfig.digTreasureMenu.Instance!;

    /// <summary>
    /// Read from the site at each use, so after a move to the next floor the same expression gives
    /// the new floor.
    /// </summary>
    private Progression Floor => Menu.Site.Progression;

    [Fact]
    public void AWholeTreasureIsPaidOnClosingAndTheNextFloorFollows()
    {
        var site = Game.PutTile("dig_treasure", 3).Require<DigTreasureTileBehaviour>().configuration;
        // A single floor plan with exactly one treasure, which the catalog below makes 2 x 2 cells
        // and worth 70 gold. Four of the five shovels uncover it whole.
        site.floorData = [new() { rewardCountRange = new(1, 1), rewardEntries = [new() { minMaxCount = new(1, 1) }] }];
        site.rewardCatalog.RarityCatalogs =
        [
            new() { rarityRewards = [new() { perk = Perks.Gold(70), size = new(2, 2) }] },
        ];
        Game.Roll(3);
        Game.RunUntil(() => Game.CanTap("Cell"));

        var cells = Floor.treasures[0].representCells;
        Dig(cells[..2]);
        // This cell is already open, so opening it again must cost nothing: 5 shovels less the 2
        // digs above leaves 3, and the tap sound keeps the pitch that two digs gave it.
        Menu.Site.OpenCell(cells[0]);
        Assert.Equal((3, 1.25f), (Menu.Site.ShovelCount, Menu.grid.tapAudioClip.audioSource.Pitch));
        Dig(cells[2..]);
        // While the finished treasure is shown and the floor changes, neither digging nor closing
        // is possible.
        Assert.False(Game.CanTap("Cell") || Game.CanTap(Menu.closeButton));

        Game.RunUntil(() => Game.CanTap("Cell"));
        // The one shovel left over moves on to the next floor, and the 70 gold is still owed,
        // since it is paid only on closing.
        Assert.Equal((1, 1, 0), (Floor.floorIndex, Menu.Site.ShovelCount, Player.Gold));
        Game.Tap(Menu.closeButton);
        Game.Settle();
        Assert.Equal(70, Player.Gold);
    }

    [Fact]
    public void AVisitThatDugUpNothingSaysSoOnTheBoard()
    {
        var tile = Game.LandOn("dig_treasure").Require<DigTreasureTileBehaviour>();
        Assert.True(MainMenuLabelEffectPlayerLocator.TryGet(Game.Context, out var labels));
        // Two misses stay below the third, which would open an exit.
        Dig(EmptyCells()[..2]);
        Game.Run(1);
        int gold = Player.Gold;

        Game.Tap(Menu.closeButton);
        // The label plays for a short while only, so each step is searched for it instead of
        // looking once after the board has settled.
        Game.RunUntil(() =>
            labels
                .FindAllInChildren<LabelEffect>()
                .Any(label =>
                    label.animation.IsPlaying && label.label.Text == tile.nothingFoundLabelEffectParameters.text
                )
        );
        Game.Settle();
        Assert.Equal(gold, Player.Gold);
    }

    [Fact]
    public void TheThirdMissOpensAnExitThatAsksBeforeRareTreasureIsLeft()
    {
        Game.LandOn("dig_treasure");
        var empty = EmptyCells();

        Dig(empty[..2]);
        Assert.False(Floor.IsNextFloorOpened);
        Dig(empty[2..4]);
        // Entry 0 is the exit laid out with the floor, and the entries after it were opened by
        // misses. There must be exactly one, at the third miss, so the fourth adds no other.
        Assert.Equal(empty[2], Assert.Single(Floor.nextFloorRewardPositions[1..]).position);

        Game.Tap("Exit");
        Game.Tap("No");
        Assert.Equal(0, Floor.floorIndex);
        Game.Tap("Exit");
        Game.Tap("Yes");
        Game.RunUntil(() => Floor.floorIndex == 1 && Game.CanTap("Cell"));
        Assert.Empty(Floor.openCells);
    }

    [Fact]
    public void TheNextFloorIsLaidOutUnderItsNewsAndItsShovelsAreSoldForTokens()
    {
        Player.Token = 30;
        Game.LandOn("dig_treasure");
        var exit = Floor.nextFloorRewardPositions[0].representCells;
        // Uncovers the whole exit and spends what is left on empty cells, so the visit reaches the
        // next floor with no shovels. An exit of two cells, for example, leaves 5 - 2 = 3 of them
        // to waste.
        Dig([.. exit, .. EmptyCells()[..(Menu.Site.ShovelCount - exit.Length)]]);
        // The layout differs from run to run, so the question about leaving treasure behind may or
        // may not come. It has to be read before the tap, which leaves the floor if nothing is
        // asked.
        bool asks = Menu.Site.CanShowTreasurePopup();
        Game.Tap("Exit");
        if (asks)
            Game.Tap("Yes");

        Game.RunUntil(() =>
            Menu.labelEffectPlayer.FindAllInChildren<Label>().Any(label => label.Text == "Next floor reached!")
        );
        // While the news is still playing, the grid must already belong to the new floor: all
        // cells closed, and as many pictures as that floor has treasures and exits, with none left
        // from the old one.
        Game.Step(2);
        Assert.Equal(1, Floor.floorIndex);
        Assert.All(
            BuriedArea.CellsOf(default, Menu.Site.GridSize),
            cell => Assert.False(Menu.grid.GetCell(cell).IsOpen)
        );
        Assert.Equal(
            Floor.treasures.Length + Floor.nextFloorRewardPositions.Length,
            Menu.grid.treasuresParent.Children.Count
        );

        Game.RunUntil(() => Game.CanTap("Pay tokens"));
        Assert.Equal((0, MinigameButtonState.HasToken), (Menu.Site.ShovelCount, Menu.ButtonState));
        // Sand tapped with no shovel points at the shovels for sale.
        Game.Tap(Menu.grid.GetCell(default));
        // The button is caught in the middle of its pulse, a few frames after the tap, when it is
        // drawn larger than its normal size.
        Game.Step(4);
        Assert.True(Menu.tokenOptionButton.Transform.LocalScale.X > 1.05f);
        Assert.False(Menu.grid.GetCell(default).IsOpen);
        Game.Run(1);
        Game.Tap("Pay tokens");
        Game.RunUntil(() => Menu.Site.ShovelCount == Menu.AdditionalShovelCount && Game.CanTap("Cell"));
    }

    [Fact]
    public void ATreasurePictureStaysWithinItsOwnCells()
    {
        var site = Game.PutTile("dig_treasure", 3).Require<DigTreasureTileBehaviour>().configuration;
        site.floorData = [new() { rewardCountRange = new(1, 1), rewardEntries = [new() { minMaxCount = new(1, 1) }] }];
        site.rewardCatalog.RarityCatalogs =
        [
            new() { rarityRewards = [new() { perk = Perks.Gold(70), size = new(2, 1) }] },
        ];
        Game.Roll(3);
        // The picture's size can be measured only once the grid has created it, which may be later
        // than the cells can be tapped.
        Game.RunUntil(() => Game.CanTap("Cell") && Menu.grid.treasuresParent.Children.Count > 0);

        var cell = Menu.grid.GetCell(default).RectNode.Size;
        var picture = Menu.grid.treasuresParent.Children[0].RectNode!.Size;
        Assert.True(picture.X <= 2 * cell.X && picture.Y <= cell.Y, $"{picture} over 2 x 1 cells of {cell}");
    }

    [Fact]
    public void BoughtShovelsAreLostInARestartButTheHolesAreNot()
    {
        Player.Token = 10;
        Game.LandOn("dig_treasure");
        // Four empty cells and one treasure cell use up all five shovels, which brings up the
        // offer to buy more.
        Int2[] dug = [.. EmptyCells()[..4], Floor.treasures[0].position];
        // Copied into an array before the digging, so that the comparison after the restart is
        // with the layout as it was first made.
        var buried = Floor
            .treasures.Select(treasure => (treasure.position, treasure.size, treasure.rewardIndex))
            .ToArray();
        Dig(dug);
        Game.Tap("Pay tokens");
        Game.Step(3);
        // The 10 tokens buy four shovels, and one of the three offers is used.
        Assert.Equal((4, 0, "1/3"), (Menu.Site.ShovelCount, Player.Token, Menu.optionLeftInfoText.Text));

        Game.Restart();
        Game.WaitForBoard();
        Game.Settle();
        Game.LandOn("dig_treasure");

        // Back to the five of a new visit: the four that were bought are not added to them.
        Assert.Equal(5, Menu.Site.ShovelCount);
        Assert.Equal(dug, Floor.openCells);
        Assert.All(dug, cell => Assert.True(Menu.grid.GetCell(cell).IsOpen));
        Assert.Equal(
            buried,
            Floor.treasures.Select(treasure => (treasure.position, treasure.size, treasure.rewardIndex))
        );
    }

    [Fact]
    public void EveryFloorHoldsItsTreasuresApartAndWithinTheirLimits()
    {
        var design = Game.PutTile("dig_treasure", 3).Require<DigTreasureTileBehaviour>().configuration;
        // The site's data is built without the menu, so sixty floors can be laid out without
        // digging through them.
        var site = new DigTreasureTileBehaviour.Data(Game.Context, design, PerkKinds.Serializer);

        // The floor is left in the loop's step, after its checks, so round i looks at floor i.
        for (int i = 0; i < 60; i++, site.ExitToNextFloor())
        {
            // Floors beyond the last plan repeat it: with three plans, floor 7 uses the one at
            // index 2.
            var (floor, plan) = (site.Progression, design.floorData[Math.Min(i, design.floorData.Length - 1)]);
            Int2[] cells =
            [
                .. floor
                    .treasures.Concat<BuriedArea>(floor.nextFloorRewardPositions)
                    .SelectMany(area => area.representCells),
            ];
            Assert.Distinct(cells);
            // What remains after taking away the grid's own cells would lie outside it, so nothing
            // may remain.
            Assert.Empty(cells.Except(BuriedArea.CellsOf(default, site.GridSize)));
            Assert.All(
                plan.rewardEntries,
                entry => Assert.InRange(Count(floor, entry.rarity), entry.minMaxCount.x, entry.minMaxCount.y)
            );
        }

        static int Count(Progression floor, TreasureRarity rarity) =>
            floor.treasures.Count(treasure => treasure.rarity == rarity);
    }

    [Fact]
    public void TheSimulationBuysShovelsAndUsesThemAll()
    {
        var tile = Game.PutTile("dig_treasure", 3).Require<DigTreasureTileBehaviour>();
        var transactions = Record<TransactionSucceedEvent>();
        (Player.Token, Player.Gem) = (10, 8);
        int completions = 0;

        tile.InternalPerformStopAction(Board, () => completions++, simulating: true, monetOfferIndex: 2);

        Assert.Equal(1, completions);
        // The visit's 5 shovels and two purchases of 4 make 13 holes, one bought with the 10
        // tokens and one with the 8 gems. They are counted in the saved progress, since no menu is
        // open.
        Assert.Equal(
            13,
            Game.Context.BaseGameProgressValue.GetObject("dig_trs_prog_0", new Progression()).openCells.Length
        );
        Assert.True(transactions.Count > 2, "Two payments and at least one find.");
    }

    /// <summary>
    /// Cells with neither treasure nor the floor's own exit, in grid order and worked out anew at
    /// each call. Exits opened by misses are not left out, so take the list once, before digging,
    /// when several slices of it are needed.
    /// </summary>
    private Int2[] EmptyCells() =>
        [
            .. BuriedArea
                .CellsOf(default, Menu.Site.GridSize)
                .Where(cell =>
                    Menu.Site.GetTreasureData(cell) is null && !Floor.nextFloorRewardPositions[0].Covers(cell)
                ),
        ];

    private void Dig(Int2[] cells)
    {
        foreach (var cell in cells)
            Game.Tap(Menu.grid.GetCell(cell));
    }
}
