/*
 * Checks the bag's geometry apart from the demo: how a covered cell's offset turns with its item,
 * how BagGridLayout maps slots to cells and positions, and how an item's picture is centred. Grid
 * builds a node of 300 by 300 with the slots as children before adding the layout. Tests then set
 * ColumnCount and run a step before reading positions.
 */
using Vantor.BagInventory;
using Vantor.InventorySystem;
using O = Vantor.BagInventory.BagItemUI.Oriantation;

namespace Vantor.Kits.Tests;

public sealed class BagLayoutTests : InterfaceTest
{
    /// <summary>
    /// Even Straight changes the offset, as a picture's y runs up while the grid's rows run down:
    /// (1, 2) becomes (1, -2). Reverse negates that result, and Left negates Right's.
    /// </summary>
    [Theory]
    [InlineData(O.Straight, 1, -2)]
    [InlineData(O.Right, -2, -1)]
    [InlineData(O.Left, 2, 1)]
    [InlineData(O.Reverse, -1, 2)]
    public void ACoveredCellTurnsWithTheItem(O oriantation, int x, int y) =>
        Assert.Equal(new Int2(x, y), BagItemUI.ApplyOriantation(new Int2(1, 2), oriantation));

    [Fact]
    public void ThreeColumnsOfSevenSlotsMakeThreeRowsWithAShortLastOne()
    {
        var layout = Grid(7);
        // Zero and negative counts are raised to 1.
        layout.ColumnCount = 0;
        Assert.Equal(1, layout.ColumnCount);
        layout.ColumnCount = -4;
        Assert.Equal(1, layout.ColumnCount);
        layout.ColumnCount = 3;
        Step();

        Assert.Equal(3, layout.RowCount);
        Assert.True(layout.Contains(new Int2(0, 2)));
        // Cell (1, 2) would be slot 2 * 3 + 1 = 7, but the last of seven slots is 6.
        Assert.False(layout.Contains(new Int2(1, 2)));
        // A cell is 50 wide, and the short last row still takes its full height.
        Assert.Equal(new Vector2(150, 150), layout.CalculateLayoutSize());
    }

    [Fact]
    public void EveryCellIsFoundAgainFromItsOwnPosition()
    {
        var layout = Grid(12);
        layout.ColumnCount = 4;
        Step();

        for (var i = 0; i < 12; i++)
        {
            // Slots fill row by row: with four columns, slot 6 is cell (2, 1).
            var cell = new Int2(i % 4, i / 4);
            var world = layout.Rect.TransformPoint(layout.GetLocalPosition(cell));
            Assert.Equal(cell, layout.GetCoordinate(world));
            var child = (RectNode)layout.Transform.Children[i];
            Assert.True(Vector3.Distance(child.Position, world) < 1e-3f, $"cell {i}: {child.Position} vs {world}");
        }
    }

    [Fact]
    public void AnItemIsCentredOnItsFootprint()
    {
        var picture = Scene
            .Spawn("picture")
            .Add<BagItemUI>(ui => ui.relativePositions = [new(0, 0), new(1, 0), new(0, 1)]);

        picture.PlaceInside(100);

        // Cells reach 0.5 around their positions, so this bent item spans -0.5 to 1.5 and its
        // middle is (0.5, 0.5). At 100 a cell that is 50, which the position of -50 cancels.
        Assert.Equal(new Rect(-0.5f, -0.5f, 2, 2), picture.LocalRect);
        Assert.Equal(new Vector3(-50, -50, 0), picture.Transform.LocalPosition);
        Assert.Equal(new Vector3(100), picture.Transform.LocalScale);
    }

    private BagGridLayout Grid(int children)
    {
        var grid = RectNode.Create("Grid", Root).Pin(Alignment.Center, new Vector2(300, 300));
        for (var i = 0; i < children; i++)
            RectNode.Create($"Slot {i}", grid);
        return grid.SceneObject.Add<BagGridLayout>();
    }
}
