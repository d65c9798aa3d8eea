/*
 * Checks the two 2D shapes alone and wrapped in an Area2D, which places them on the ground plane
 * at a world position. Random picks are repeated many times because a single draw could land in
 * range by luck.
 */
using Vantor.MobSystem;

namespace Vantor.Kits.Tests.Mobs;

public sealed class AreaTests : EngineTest
{
    [Fact]
    public void ACircleOfSizeFivePicksPointsWithinTwoAndAHalfYetContainsPointsUpToFive()
    {
        var circle = new Shape { shape = ShapeType2D.Circle, size = new Vector2(5, 5) };
        var area = new Area2D(circle, new Vector3(10, 1, -3));
        // Picks stay within half the size, 5 / 2 = 2.5, while Contains below compares with the
        // whole 5 and leaves out the edge itself.
        for (var i = 0; i < 200; i++)
        {
            var point = area.PickRandomPosition(1);
            Assert.Equal(1, point.Y);
            Assert.InRange(Vector2.Distance(new Vector2(point.X, point.Z), new Vector2(10, -3)), 0, 2.5f);
        }
        Assert.True(circle.Contains(new Vector2(0, 4.9f)));
        Assert.False(circle.Contains(new Vector2(0, 5)));
        Assert.Equal(new Vector2(5, 5), circle.BoundsSize);
    }

    [Fact]
    public void ARectangleSpansItsWidthAndDepth()
    {
        var rectangle = new Shape { shape = ShapeType2D.Rectangle, size = new Vector2(4, 2) };
        // (2, -1) is a corner at half of 4 by 2, so a rectangle includes its edges.
        Assert.True(rectangle.Contains(new Vector2(2, -1)));
        Assert.False(rectangle.Contains(new Vector2(0, 1.01f)));
        for (var i = 0; i < 100; i++)
        {
            var p = rectangle.PickRandomPoint();
            Assert.True(Math.Abs(p.X) <= 2 && Math.Abs(p.Y) <= 1);
        }
        // The shape's second size becomes depth, so (4, 2) with a height of 4 gives (4, 4, 2).
        var bounds = new Area2D(rectangle, new Vector3(1, 0, 1)).GetBounds(localY: 2, sizeY: 4);
        Assert.Equal(new Bounds(new Vector3(1, 2, 1), new Vector3(4, 4, 2)), bounds);
    }
}
