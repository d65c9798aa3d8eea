/*
 * Tests GridInfo, which holds one decoration id per integer cell, fills cells from atoms,
 * rectangles, lines or single points, and packs them back into rectangular atoms. The packing
 * tests load the packed atoms into a second grid and compare the two through Cells, so they check
 * the cells covered and not which rectangles were chosen.
 */
using Vantor.Geometry;

namespace Vantor.Kits.Tests;

public sealed class GridInfoTests
{
    private static Piece.Atom Atom(int x, int y, int width, int height, int id) =>
        new() { rectangle = new Piece.RectInt(x, y, width, height), decorationID = id };

    /// <summary>
    /// Sorted by row and then column, so that the text does not depend on the order of insertion.
    /// </summary>
    private static string Cells(GridInfo grid) =>
        string.Join(
            " ",
            grid.Data.OrderBy(cell => cell.Key.y)
                .ThenBy(cell => cell.Key.x)
                .Select(cell => $"{cell.Key}={cell.Value.decorID}")
        );

    [Fact]
    public void AtomsExpandIntoCellsWithTheLaterOnTop()
    {
        var grid = new GridInfo();

        // A negative size extends back from the corner: from (4, 4), -2 by -1 covers x 2 to 3 at y
        // 3, the same cells as the first atom.
        grid.Init([Atom(2, 3, 2, 1, 5), Atom(4, 4, -2, -1, 1)]);

        Assert.Equal("(2, 3)=1 (3, 3)=1", Cells(grid));
        // Id 5 is still listed although no cell shows it any more.
        Assert.Equal([1, 5], grid.GetExistingIndexes());
        grid.Clear();
        Assert.Empty(grid.GetExistingIndexes());
        var error = Assert.Throws<InvalidDataException>(() => grid.Init([Atom(0, 0, 1, 1, -2)]));
        Assert.Contains("tile id -2", error.Message);
    }

    /// <summary>
    /// The ids fill a 2 by 2 block row by row. A lone 7 in the corner leaves an L of zeros, which
    /// takes two rectangles, so three in all; two columns take one each.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0, 0 }, 1)]
    [InlineData(new[] { 0, 0, 0, 7 }, 3)]
    [InlineData(new[] { 0, 7, 0, 7 }, 2)]
    public void CellsPackBackIntoTheRectanglesTheyCameFrom(int[] ids, int atoms)
    {
        var grid = new GridInfo();
        Piece.Atom[] original = [.. ids.Select((id, i) => Atom(i % 2, i / 2, 1, 1, id))];
        grid.Init(original);

        var packed = grid.GetOptimizedAtoms();
        var again = new GridInfo();
        again.Init(packed);

        Assert.Equal(atoms, packed.Length);
        Assert.Equal(Cells(grid), Cells(again));
        Assert.Empty(new GridInfo().GetOptimizedAtoms());
    }

    [Fact]
    public void ALayerOfMixedRunsPacksIntoFewerRectanglesThatCoverTheSameCells()
    {
        var grid = new GridInfo();
        Piece.Atom[] layer = [Atom(0, 0, 6, 2, 0), Atom(2, 2, 2, 3, 1), Atom(-3, 1, 2, 4, 0)];
        grid.Init(layer);

        var packed = grid.GetOptimizedAtoms();
        var again = new GridInfo();
        again.Init(packed);

        Assert.Equal(Cells(grid), Cells(again));
        Assert.Equal(layer.Length, packed.Length);
    }

    [Fact]
    public void RectanglesNeedTwoDistinctCornersAndTakeBoth()
    {
        var grid = new GridInfo();
        grid.InsertRectangle(new(0, 0, 0), new(0, 4, 0), 1, Vector3.Zero);
        Assert.Empty(grid.Data);

        grid.InsertRectangle(new(2, 2, 0), new(0, 0, 0), 1, Vector3.Zero);
        Assert.Equal(9, grid.Data.Count);

        // The corner 0.6 rounds to 1, so the four cells from (1, 1) to (2, 2) go and five of the
        // nine stay.
        grid.DeleteRectangle(new(0.6f, 0.6f, 0), new(2, 2, 0), Vector3.Zero);
        Assert.Equal("(0, 0)=1 (1, 0)=1 (2, 0)=1 (0, 1)=1 (0, 2)=1", Cells(grid));
    }

    /// <summary>
    /// Lines step along their longer axis and round the other, halves going to the even number:
    /// from (0, 0) to (4, 2), y 0.5 at x 1 gives 0 and y 1.5 at x 3 gives 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 4, 2, "(0, 0)=3 (1, 0)=3 (2, 1)=3 (3, 2)=3 (4, 2)=3")]
    [InlineData(5, 6, 5, 2, "(5, 2)=3 (5, 3)=3 (5, 4)=3 (5, 5)=3 (5, 6)=3")]
    [InlineData(0, 0, 1, 3, "(0, 0)=3 (0, 1)=3 (1, 2)=3 (1, 3)=3")]
    public void LinesTakeTheNearestCellAtEachStep(float x1, float y1, float x2, float y2, string cells)
    {
        var grid = new GridInfo();

        grid.InsertLine(new(x1, y1, 0), new(x2, y2, 0), 3, Vector3.Zero);

        Assert.Equal(cells, Cells(grid));
    }

    [Fact]
    public void PaintingOverAnotherIdReplacesItAndSaysSo()
    {
        var grid = new GridInfo();

        Assert.True(grid.AddToGrid(new GridInfo.Int2(1, 1), 2));
        Assert.True(grid.AddToGrid(new GridInfo.Int2(1, 1), 2));
        Assert.False(grid.AddToGrid(new GridInfo.Int2(1, 1), 4));
        // The position is rounded before the offset comes off: (3.5, 2.5) becomes (4, 2) and ends
        // at (3, 1). Subtracting first would leave (2.5, 1.9), nearest to (2, 2).
        grid.AddToGrid(3.5f, 2.5f, 4, new Vector2(1, 0.6f));

        Assert.Equal("(1, 1)=4 (3, 1)=4", Cells(grid));
        var error = Assert.Throws<ArgumentException>(() => new GridInfo.Int2(0, 0).CompareTo("x"));
        Assert.Equal("Compared Object is not of Int2", error.Message);
    }
}
