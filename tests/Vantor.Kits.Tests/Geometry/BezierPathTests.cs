/*
 * Tests BezierPath3D both as a curve walked by the cursor from GetEnumerator and as a source of
 * controls, twists and normals at a segment index and progress. A cursor's first move only arms
 * it, so the walking tests make one before they measure. Distances follow the path's estimated
 * length, 1.5 times the chord on the straight paths here, while the small-step moves follow the
 * curve itself. Straight and Bent build a fresh path per call, so a test may change its own
 * freely.
 */
using Vantor.Geometry;

namespace Vantor.Kits.Tests;

public sealed class BezierPathTests : EngineTest
{
    /// <summary>A straight segment from the origin along x, its controls at a third and two thirds.</summary>
    private static BezierPath3D Straight(float length, bool closed = false, int segments = 1)
    {
        var path = new BezierPath3D { closed = closed };
        // An open path of n segments needs n + 1 points; closing it adds one more segment, from
        // the last point back to the first.
        for (var i = 0; i <= segments; i++)
        {
            var x = i * length;
            path.Points.Add(new(new(x, 0, 0), new(x - length / 3, 0, 0), new(x + length / 3, 0, 0)));
        }
        return path;
    }

    /// <summary>A bent path of three points with automatic controls.</summary>
    private static BezierPath3D Bent()
    {
        var path = new BezierPath3D();
        foreach (var p in new Vector3[] { new(0, 0, 0), new(4, 3, 0), new(8, 0, 2) })
            path.Points.Add(new(p, p, p));
        path.UpdateControlsForAuto();
        return path;
    }

    [Fact]
    public void TheFirstMoveOnlyArmsTheCursorAndLengthAdvancesProgressLinearly()
    {
        // Estimated at 1.5 times the chord: 2 for a chord of 4/3.
        var cursor = Straight(4 / 3f).GetEnumerator(1, 0, 0.5f);

        Assert.True(cursor.MoveForward(0.7f));
        Assert.Equal(0.5f, cursor.Current.progress);
        // Half a unit of an estimated length of 2 is 0.25 of progress, so 0.5 becomes 0.75; the
        // 0.7 of the arming move is dropped.
        Assert.True(cursor.MoveForward(0.5f));

        Assert.Equal((0, 0.75f, 0f), (cursor.Current.index, cursor.Current.progress, cursor.Leftover));
        Assert.Equal(
            1.5f * 4,
            BezierPath3D.EstimateCurveLength(new(0, 0, 0), new(4 / 3f, 0, 0), new(8 / 3f, 0, 0), new(4, 0, 0)),
            1e-5f
        );
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void AMovePastTheEndStopsThereAndKeepsTheRest(bool closed, int lastSegment)
    {
        var path = Straight(2, closed, segments: 2);
        var cursor = path.GetEnumerator(1);
        cursor.MoveNext();
        // A second cursor does the measuring, because CalculateTotalLength resets the cursor it
        // runs on.
        var total = path.GetEnumerator(1).CalculateTotalLength();

        Assert.False(cursor.MoveForward(total + 0.25f));
        Assert.Equal((lastSegment, 1f), (cursor.Current.index, cursor.Current.progress));
        Assert.Equal(0.25f, cursor.Leftover, 1e-4f);

        // Counted in progress, a path is as long as its number of segments, lastSegment + 1, so
        // this move from the very end lands exactly on the start. Landing there already returns
        // false, though nothing is left over.
        Assert.False(cursor.MoveBackwardByPercent(lastSegment + 1));
        Assert.Equal((0, 0f, 0f), (cursor.Current.index, cursor.Current.progress, cursor.Leftover));
    }

    [Fact]
    public void WalkingByLengthInOneMoveOrManyLandsOnTheSamePoints()
    {
        var path = Bent();
        var whole = path.GetEnumerator(0);
        var steps = path.GetEnumerator(0.05f);
        whole.MoveNext();
        steps.MoveNext();

        for (var walked = 1; walked <= 12; walked++)
        {
            // Setting the progress leaves the cursor armed; were it disarmed, the next move would
            // only arm it and the points would differ.
            whole.SetCurrentProgress(0, 0);
            whole.MoveForward(walked);
            for (var i = 0; i < 20; i++)
                steps.MoveNext();
            Assert.True(Vector3.Distance(whole.CurrentPoint, steps.CurrentPoint) < 1e-4f, $"apart after {walked}");
        }
    }

    [Fact]
    public void SmallStepsFollowTheCurveByItsTrueLength()
    {
        var cursor = Bent().GetEnumerator(0);
        cursor.MoveNext();
        var previous = cursor.CurrentPoint;
        var travelled = new List<float>();

        while (cursor.MoveBezierBySmallAmount(0.01f))
        {
            travelled.Add(Vector3.Distance(previous, cursor.CurrentPoint));
            previous = cursor.CurrentPoint;
        }

        Assert.All(travelled, step => Assert.Equal(0.01f, step, 1e-4f));
        Assert.InRange(cursor.Leftover, 0, 0.01f);
    }

    [Fact]
    public void ASmallStepWhereTheDerivativeVanishesStillMovesAlong()
    {
        var path = new BezierPath3D();
        // With both controls on their anchors, x runs as 9t^2 - 6t^3 and its derivative, 18t(1 -
        // t), is zero at either end. A step divided by it there would be infinite.
        path.Points.Add(new(Vector3.Zero, Vector3.Zero, Vector3.Zero));
        path.Points.Add(new(new(3, 0, 0), new(3, 0, 0), new(3, 0, 0)));
        var cursor = path.GetEnumerator(0);
        cursor.MoveNext();

        // At the anchor the step goes by the estimated length, 4.5; beyond it by the derivative again.
        Assert.True(cursor.MoveBezierBySmallAmount(0.45f));
        Assert.Equal(0.1f, cursor.Current.progress, 1e-5f);
        Assert.True(cursor.MoveBezierBackwardBySmallAmount(0.1f));

        // The derivative at 0.1 is 18 * 0.1 * 0.9 = 1.62, so 0.1 back is 0.0617 of progress and
        // leaves 0.0383.
        Assert.Equal(0.1f - 0.1f / 1.62f, cursor.Current.progress, 1e-5f);
        Assert.False(float.IsNaN(cursor.CurrentPoint.X));
    }

    [Fact]
    public void AutomaticControlsLieOnTheChordAndSurviveCoincidentNeighbours()
    {
        var path = Straight(10);
        path.UpdateControlsForAuto();
        var (start, end) = (path.Points.array[0], path.Points.array[1]);

        // Inner controls lie 0.3 of the chord from their anchors, at 3 and 7 on a chord of 10. The
        // outer control of an open end has no neighbour beyond it and lands 0.03 behind its
        // anchor.
        Assert.Equal(new Vector3(3, 0, 0), start.rightControl);
        Assert.Equal(new Vector3(-0.03f, 0, 0), start.leftControl);
        Assert.Equal(new Vector3(7, 0, 0), end.leftControl);

        // Two neighbours on one spot have no direction between them, and normalising a zero vector
        // can give NaN. The sum below is NaN if either control is.
        var stacked = new BezierPath3D { closed = true };
        foreach (var p in new Vector3[] { new(0, 0, 0), new(0, 0, 0), new(5, 0, 0) })
            stacked.Points.Add(new(p, p, p));
        stacked.UpdateControlsForAuto();
        Assert.All(
            stacked.Points.ToArray(),
            point => Assert.False(float.IsNaN(point.leftControl.X + point.rightControl.X))
        );
    }

    /// <summary>
    /// The result is not wrapped into one turn: 350 to 10 is +20, and half of that gives 360, while
    /// 10 to 350 is -20 and gives 0. Progress 2 is held at the end, hence 90.
    /// </summary>
    [Theory]
    [InlineData(350, 10, 0.5f, 360)]
    [InlineData(10, 350, 0.5f, 0)]
    [InlineData(0, 90, 2, 90)]
    public void TwistsTurnTheShortWay(float from, float to, float progress, float expected)
    {
        var path = Straight(1);
        path.Points.array[0].normalOffset = from;
        path.Points.array[1].normalOffset = to;

        Assert.Equal(expected, path.EvaluateNormalOffset(0, progress), 1e-4f);
    }

    [Fact]
    public void NormalsFollowTheirAlgorithm()
    {
        var path = Bent();
        path.normalAlgorithm = BezierPath3D.NormalAlgorithmType.None;
        Assert.Equal(Vector3.Zero, path.EvaluateNormal(1, 0.3f));

        path.normalAlgorithm = BezierPath3D.NormalAlgorithmType.TangentAlgorithm;
        var normal = path.EvaluateNormal(1, 0.3f);
        Assert.Equal(0, Vector3.Dot(normal, path.EvaluateDirection(1, 0.3f)), 1e-5f);
        Assert.True(normal.Y > 0);

        path.flipNormals = true;
        Assert.True(Vector3.Distance(-normal, path.EvaluateNormal(1, 0.3f)) < 1e-5f);
    }

    [Fact]
    public void IterativeNormalsStaySquareToThePathAndTheEndTakesTheLastSample()
    {
        var path = Bent();
        path.normalAlgorithm = BezierPath3D.NormalAlgorithmType.IterativeReflectionAlgorithm;
        var module = new BezierPath3D.NormalModule();

        foreach (var (index, progress) in new[] { (0, 0f), (0, 0.52f), (1, 0.5f), (1, 0.97f) })
        {
            var normal = path.EvaluateNormal(module, index, progress);
            Assert.Equal(1, normal.Length(), 1e-4f);
            Assert.InRange(MathF.Abs(Vector3.Dot(normal, path.EvaluateDirection(index, progress))), 0, 0.1f);
        }
        Assert.Equal(path.EvaluateNormal(module, 1, 0.95f), path.EvaluateNormal(module, 1, 1));
    }

    [Fact]
    public void TheTotalLengthLeavesTheCursorReset()
    {
        var cursor = Straight(2, segments: 3).GetEnumerator(0.5f);
        cursor.MoveNext();
        cursor.MoveNext();

        Assert.Equal(9, cursor.CalculateTotalLength(), 1e-4f);
        Assert.Equal((0, 0f), (cursor.Current.index, cursor.Current.progress));
        // After the reset this move only arms the cursor; a counted step of 0.5 would have brought
        // progress to 0.5 / 3.
        Assert.True(cursor.MoveNext());
        Assert.Equal(0f, cursor.Current.progress);
    }
}
