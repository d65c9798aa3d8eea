/*
 * Tests the tracker that walks a road by piece index and share of the piece, and turns that into a
 * position and rotation. Distances are divided by an estimated piece length, not the true one, so
 * the expected shares come from that estimate. A new tracker moves at once, but after SetLocation
 * the first move is swallowed, which the tests allow for. Moves return false when the road ends in
 * that direction.
 */
using Vantor.VuvorIdovudEveze.RoadGenerator;
using static Vantor.Kits.Tests.Runner.Roads;

namespace Vantor.Kits.Tests.Runner;

public sealed class RoadTrackerTests : LevelTest
{
    private RoadGeneratorComponent.Data PlayRoad(params Component[] pieces)
    {
        var id = layout.Add(new RoadGeneratorComponent(), Road(pieces));
        Play();
        return Live<RoadGeneratorComponent.Data>(id);
    }

    /// <summary>
    /// With no piece to go on to, both calls fail and the share stops at 1, even though 10 is well
    /// past the estimated length.
    /// </summary>
    [Fact]
    public void AOnePieceRoadStopsAtItsEnd()
    {
        var tracker = PlayRoad(Slab(4)).NewTracker();

        Assert.False(tracker.SwitchToNextItem());
        Assert.False(tracker.MoveForward(10));
        Assert.Equal(1, tracker.CurrentPercentage);
        Near.Equal(new Vector3(0, 0, 4), tracker.CurrentPosition);
    }

    [Fact]
    public void AMoveCarriesItsLeftoverIntoTheNextPiece()
    {
        // A straight piece of 4 with its controls 1.2 in is estimated at its chord plus half its control polygon: 6.
        var tracker = PlayRoad(Slab(4), Slab(4)).NewTracker();
        // On a new tracker this move counts: it reaches 4.5 / 6 of the first piece. The next 2
        // make 6.5, which is 0.5 more than the piece holds.
        tracker.MoveForward(4.5f);

        Assert.True(tracker.MoveForward(2));
        Assert.Equal(1, tracker.CurrentItemIndex);
        Near.Equal(0.5f / 6, tracker.CurrentPercentage);
        Near.Equal((1 + (0.5f / 6)) / 2, tracker.AproximateProgress);
    }

    /// <summary>
    /// After placing at 0.5, the first move reports success without moving. Only the second adds 1
    /// / 6 and arrives at about 0.667.
    /// </summary>
    [Fact]
    public void TheFirstMoveAfterPlacingOnlyArms()
    {
        var tracker = PlayRoad(Slab(4), Slab(4)).NewTracker();
        tracker.SetLocation(1, 0.5f);
        var placed = tracker.CurrentPosition;

        Assert.True(tracker.MoveForward(1));
        Assert.Equal(placed, tracker.CurrentPosition);
        Assert.True(tracker.MoveForward(1));
        Near.Equal(0.5f + (1f / 6), tracker.CurrentPercentage);
        Assert.True(tracker.CurrentPosition.Z > placed.Z);
    }

    [Fact]
    public void BackwardMovesStopAtTheStartAndStepBackAcrossPieces()
    {
        var tracker = PlayRoad(Slab(4), Slab(4)).NewTracker();
        Assert.False(tracker.MoveBackwardSmallAmount(0.1f));
        Near.Equal(Vector3.Zero, tracker.CurrentPosition);

        tracker.SetLocation(1, 0);
        // Uses up the move that only arms after SetLocation; without it the backward step would
        // not be the first real one.
        tracker.MoveForwardByPercent(0);
        Assert.True(tracker.MoveBackwardSmallAmount(0.01f));
        Assert.Equal(0, tracker.CurrentItemIndex);
        Assert.True(tracker.CurrentPercentage < 0.99f);
        // The step ends about 0.05 before the joint at z = 4, inside the first piece.
        Near.Equal(new Vector3(0, 0, 3.95f), tracker.CurrentPosition, 0.02f);
    }

    /// <summary>
    /// Progress is (1 + 0.5) / 4 = 0.375, counted in pieces. By length it would be 8 of 20, or 0.4,
    /// so it shouldn't be read as distance covered.
    /// </summary>
    [Fact]
    public void ProgressCountsEveryPieceAlike()
    {
        var tracker = PlayRoad(Slab(4), Slab(8), Slab(4), Slab(4)).NewTracker();
        tracker.SetLocation(1, 0.5f);

        Assert.Equal(0.5f, tracker.CurrentPercentage);
        Assert.Equal(0.375f, tracker.AproximateProgress);
        Near.Equal(new Vector3(0, 0, 8), tracker.CurrentPosition);
    }

    /// <summary>
    /// Moving the copy to piece 1 changes the position read from the first tracker too, to the
    /// start of that piece at 4. An assigned copy is therefore not an independent walker.
    /// </summary>
    [Fact]
    public void CopiesShareTheLineOfTheirPiece()
    {
        var tracker = PlayRoad(Slab(4), Slab(4)).NewTracker();
        var copy = tracker;
        copy.SetLocation(1, 0);

        Near.Equal(new Vector3(0, 0, 4), tracker.CurrentPosition);
    }

    [Fact]
    public void OnATurnTheTrackerFacesAlongTheRoadWithUpOnTop()
    {
        var tracker = PlayRoad(Slab(4), QuarterTurn(6), Slab(4)).NewTracker();
        tracker.SetLocation(1, 0.5f);
        var middle = tracker.Current;

        // Halfway through a quarter turn the heading is near 45 degrees, about 0.71 on both x and
        // z. The loose bound of 0.5 leaves room for the curve's approximation.
        var forward = middle.Rotation * Vector3.Forward;
        Assert.True(forward.X > 0.5f && forward.Z > 0.5f, $"{forward}");
        Near.Equal(Vector3.UnitY, middle.Rotation * Vector3.Up);
        tracker.SetLocation(2, 1);
        // The turn ends at (6, 0, 10), and the last slab adds 4 along x.
        Near.Equal(new Vector3(10, 0, 10), tracker.CurrentPosition);
        Near.Equal(Quaternion.LookRotation(Vector3.Right), tracker.Current.Rotation);
    }
}
