/*
 * Checks Field2D, a flat grid of cells laid over a rectangle in space, and Field2DProperties,
 * which works out its columns and rows. Most tests use a 10 by 4 rectangle with six cells on its
 * long edge. Cells sit on the edges as well, so the spacing is 10 / 5 = 2 and the short edge holds
 * 4 / 2 + 1 = 3.
 */
using Vantor.Native;

namespace Vantor.Tests;

public class Field2DTests
{
    private static readonly Field2DProperties SixByThree = Field2DProperties.Create(new Vector2(10, 4), 6);

    /// <summary>
    /// A short edge of 5 holds 2.5 spacings: FitInside rounds down to 2 and gets 3 rows,
    /// OverflowShortEdge rounds up to 3 and gets 4.
    /// </summary>
    [Theory]
    [InlineData(10, 4, 6, FitMode.FitInside, 6, 3)]
    [InlineData(10, 5, 6, FitMode.FitInside, 6, 3)]
    [InlineData(10, 5, 6, FitMode.OverflowShortEdge, 6, 4)]
    [InlineData(4, 10, 6, FitMode.FitInside, 3, 6)]
    [InlineData(1, 1, 8, FitMode.FitInside, 8, 8)]
    public void TheGridSpansItsRectangle(float width, float height, int cells, FitMode mode, int columns, int rows) =>
        Assert.Equal(
            new Vector2Int(columns, rows),
            Field2DProperties.Create(new Vector2(width, height), cells, mode).counts
        );

    [Fact]
    public void AWalkOverATurnedFieldAgreesWithItsConversions()
    {
        using var field = new Field2D<int>(SixByThree, new Pose(new Vector3(1, 2, 3), Quaternion.Euler(20, 90, 0)));
        var index = 0;
        for (var walk = field.GetEnumerator(); walk.MoveNext(); index++)
        {
            Assert.Equal((index, walk.Current), (field.ToIndex(walk.Current), field.ToCoordinate(index)));
            Assert.Equal(walk.Current, field.ToNearestCoordinate(walk.CurrentPosition));
            // Turning the field brings in rounding errors, so positions are compared
            // approximately.
            Assert.True(MathExtensions.ApproximatelyClose(field.GetPosition(walk.Current), walk.CurrentPosition));
        }
        Assert.Equal(18, index);
    }

    /// <summary>
    /// Cells lie at x = -5 to 5 and z = -2 to 2 in steps of 2, and the centre is 3 above the plane.
    /// A sphere of radius 5 cuts it in a circle of radius 4, which holds 12 cells; one of radius 3
    /// only touches it between cells. Cells exactly on the rim count.
    /// </summary>
    [Theory]
    [InlineData(3, true, 8)]
    [InlineData(3, false, 0)]
    [InlineData(5, true, 14)]
    [InlineData(5, false, 12)]
    public void AnAreaIsACircleOrASphereCutByThePlane(float radius, bool ignoreY, int expectedCells)
    {
        using var field = new Field2D<int>(SixByThree, Pose.Identity);
        var cells = 0;
        foreach (var _ in field.GetCoordinatesInArea(new Vector3(0, 3, 0), radius, ignoreY))
            cells++;
        Assert.Equal(expectedCells, cells);
    }

    [Fact]
    public async Task ClearingWaitsForItsDependency()
    {
        using var field = new Field2D<int>(SixByThree, Pose.Identity);
        var dependency = new TaskCompletionSource();
        var clearing = field.Clear(dependency.Task, interloopBatchCount: 4, defaultValue: 7);
        // The position lies far outside the field and is answered with the nearest cell, which
        // must still be untouched while the dependency is pending.
        Assert.Equal(0, field[field.ToNearestCoordinate(new Vector3(100, 0, -100))]);

        dependency.SetResult();
        await clearing;
        Assert.Equal(Enumerable.Repeat(7, 18), field.cells.AsSpan().ToArray());
    }
}
