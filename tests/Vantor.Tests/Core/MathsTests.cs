/*
 * Checks number, angle, polygon, ray and pose helpers against values worked out by hand. The
 * polygon tests share one unit square whose corners run clockwise with y up, and the expected
 * indexes and signs depend on that order.
 */
namespace Vantor.Tests;

public class MathsTests : EngineTest
{
    private static readonly Vector2[] ClockwiseSquare = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];

    /// <summary>
    /// The running sums are 1, 3 and 6. A draw of exactly 1 still picks index 0, and one past the
    /// total falls to the last index.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(1.01f, 1)]
    [InlineData(6, 2)]
    [InlineData(6.01f, 2)]
    public void ADrawPicksTheFirstRunningSumThatReachesIt(float draw, int index) =>
        Assert.Equal(index, new WeightedSelector([1, 2, 3]).SelectForRandom(draw));

    /// <summary>
    /// All-zero weights share the draws evenly, and an empty list yields index 0.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 1, 2, 3 }, new[] { 1 / 6.0, 2 / 6.0, 3 / 6.0 })]
    [InlineData(new float[] { 0, 0 }, new[] { 0.5, 0.5 })]
    [InlineData(new float[0], new[] { 1.0 })]
    public void DrawsFollowTheWeightsOrAreUniformWithoutAny(float[] weights, double[] shares)
    {
        const int Draws = 6000;
        var selector = new WeightedSelector(weights);
        var counts = new int[shares.Length];
        // Alternates the two overloads so that both are counted. With 6000 draws the standard
        // deviation of a share is at most about 0.0065, well within the tolerance of 0.02.
        for (var i = 0; i < Draws; i++)
            counts[i % 2 == 0 ? selector.SelectNext() : selector.SelectNext(Rng.Cosmetic)]++;
        Assert.All(shares, (share, index) => Assert.Equal(share, (double)counts[index] / Draws, 0.02));
    }

    [Fact]
    public void RemovingAndNormalisingKeepTheOrder()
    {
        var selector = new WeightedSelector([1, 2, 3]);
        // Takes an index, not a value: weights 1 and 3 remain and become 0.25 and 0.75.
        selector.RemoveWeight(1);
        selector.NormalizeWeights();
        Assert.Equal((0.25f, 0.75f, 1f), (selector.GetWeight(0), selector.GetWeight(1), selector.TotalWeight));
    }

    [Theory]
    [InlineData(4096, 4096, true)]
    [InlineData(1, 1.00005f, true)]
    [InlineData(1, 1.0001f, false)]
    [InlineData(float.NaN, float.NaN, false)]
    public void ClosenessHoldsAtAnyMagnitude(float a, float b, bool close) =>
        Assert.Equal(close, MathExtensions.ApproximatelyClose(a, b));

    /// <summary>
    /// Results lie above -180 and up to 180, so 181 becomes -179 while -180 becomes 180.
    /// </summary>
    [Fact]
    public void AnglesWrapTowardsAPositiveHalfTurn() =>
        Assert.Equal([180, -179, 180, 180], new float[] { 180, 181, -180, 540 }.Select(MathExtensions.DeltaDegree));

    [Fact]
    public void ASteppedFunctionGoesOnAtItsLastRate()
    {
        // Three levels at 10, then two at 5. Level 7 gives 30 + 4 * 5 = 50, as the last rate goes
        // on past the steps.
        var function = new SteppedFunction { steps = [new(3, 10), new(2, 5)] };
        Assert.Equal([0, 20, 35, 50], new[] { 0, 2, 4, 7 }.Select(level => function.Evaluate(level)));
    }

    /// <summary>
    /// A second index of -1 means that a vertex is nearest. Only the closed outline has the edge
    /// from 3 to 0; left open, corner 0 is the nearest at x = 0.4.
    /// </summary>
    [Theory]
    [InlineData(2, 2, true, 2, -1)]
    [InlineData(0.5f, -1, true, 3, 0)]
    [InlineData(0.4f, -1, false, 0, -1)]
    public void TheNearestPointOfAnOutlineIsOnAVertexOrAnEdge(float x, float y, bool closed, int first, int second)
    {
        GeometryUtils.NearestPointToPolygon(ClockwiseSquare, new Vector2(x, y), closed, out var index1, out var index2);
        Assert.Equal((first, second), (index1, index2));
    }

    /// <summary>
    /// A ray from inside hits the edge it leaves through. Pointing away or having no direction is a
    /// miss, with the point at (0, 0).
    /// </summary>
    [Theory]
    [InlineData(2, 1, 0, 1, true, 2, 2)]
    [InlineData(-1, 1, 2, 0, true, 0, 1)]
    [InlineData(9, 1, -1, 0, true, 4, 1)]
    [InlineData(-1, 1, -1, 0, false, 0, 0)]
    [InlineData(2, 1, 0, 0, false, 0, 0)]
    public void ARayMeetsTheNearestEdge(float x, float y, float dx, float dy, bool hits, float hitX, float hitY)
    {
        var ray = new Ray2D(new Vector2(x, y), new Vector2(dx, dy));
        Assert.Equal(hits, GeometryUtils.RayIntersectsRect(ray, new Rect(0, 0, 4, 2), out var point));
        Assert.Equal(new Vector2(hitX, hitY), point);
    }

    [Fact]
    public void WindingDecidesTheSignOfAnAreaAndWhatIsInside()
    {
        var (square, middle) = (ClockwiseSquare, new Vector2(0.5f));
        // The NaN at index 0 would spoil a result that read it, so start and count must be
        // respected.
        Vector2[] reversed = [Vector2.NaN, .. Enumerable.Reverse(square)];

        Assert.Equal((1, -1), (GeometryUtils.CalculateArea(square, 0, 4), GeometryUtils.CalculateArea(reversed, 1, 4)));
        Assert.Equal(middle, GeometryUtils.CalculateCenterOfMass(reversed, 1, 4));
        Assert.True(GeometryUtils.IsInsideQuad(square[0], square[1], square[2], square[3], middle));
        // The point lies within these three corners, yet their clockwise order makes the answer
        // false; the quad check accepts that order.
        Assert.False(GeometryUtils.IsInsideTriangle(square[0], square[1], square[2], new Vector2(0.2f, 0.8f)));
        Assert.Equal(middle, GeometryUtils.LineIntersectionPoint(square[0], square[2], square[1], square[3]));
    }

    [Fact]
    public void APoseGoesIntoAFrameAndBack()
    {
        var frame = Scene.Spawn("Frame").Transform;
        frame.SetLocalPose(new Pose(new Vector3(1, 2, 3), Quaternion.Euler(0, 90, 0)));
        var local = new Pose(Vector3.UnitZ, Quaternion.Euler(30, 0, 0));

        var world = local.GetTransformedBy(frame);
        var back = world.GetInverseTransformedBy(frame.GetLocalPose());

        Assert.True(MathExtensions.ApproximatelyClose(new Vector3(2, 2, 3), world.Position));
        // Comparing a moved point covers position and rotation together, and the quaternions q and
        // -q count as equal.
        Assert.True(
            MathExtensions.ApproximatelyClose(local.TransformPoint(Vector3.One), back.TransformPoint(Vector3.One))
        );
    }

    [Fact]
    public void AFrameFacesADirectionWithoutRolling()
    {
        var axis = new Axis();
        axis.Update(new Vector3(0, 0.6f, 0.8f));
        // The sum of a level side (-1, 0, 0) and an upward (0, 0.8, -0.6).
        Assert.True(MathExtensions.ApproximatelyClose(new Vector3(-1, 0.8f, -0.6f), axis.Convert(Vector2.One)));
        // Straight up leaves no unique level side, so a fixed answer is expected.
        axis.Update(Vector3.UnitY);
        Assert.Equal(new Vector3(1, 0, -1), axis.Convert(Vector2.One));
    }
}
