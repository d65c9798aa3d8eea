/*
 * Tests how a road is assembled from a palette of piece templates and a list of items that pick
 * from it by index. Pieces are joined end to end, with the pose at the end of one being the start
 * of the next, so scale, turns and pulled-in line ends carry on down the road. Most tests play a
 * level through PlayRoad and inspect the instances; validity, refusal and curve sampling are
 * checked without a level. Expected positions are sums of piece lengths, with a slab's own
 * position at its middle.
 */
using Vantor.VuvorIdovudEveze.RoadGenerator;
using static Vantor.Kits.Tests.Runner.Roads;

namespace Vantor.Kits.Tests.Runner;

public sealed class RoadGeneratorTests : LevelTest
{
    /// <summary>
    /// Returns the data the playing level holds, whose items have their instances filled in.
    /// </summary>
    private RoadGeneratorComponent.Data PlayRoad(RoadGeneratorComponent.Data road)
    {
        var id = layout.Add(new RoadGeneratorComponent(), road);
        Play();
        return Live<RoadGeneratorComponent.Data>(id);
    }

    /// <summary>
    /// Slabs of 4 have their middles at 2 and 6. LastItemPose gives where the item just passed
    /// stands, while Current has moved on to the open end, which is 8 after the last one.
    /// </summary>
    [Fact]
    public void PiecesAreLaidEndToEndAndTheEnumeratorRetracesThem()
    {
        var road = PlayRoad(Road(Slab(4), Slab(4)));

        Assert.Equal(
            [new Vector3(0, 0, 2), new Vector3(0, 0, 6)],
            road.items.Select(item => item.instance!.Transform.Position)
        );
        var walk = road.NewItemEnumerator();
        var stands = new List<Vector3>();
        while (walk.MoveNext())
            stands.Add(walk.LastItemPose.Position);
        Assert.Equal([new Vector3(0, 0, 2), new Vector3(0, 0, 6)], stands);
        Assert.Equal(new Vector3(0, 0, 8), walk.Current.Position);
        Near.Equal(Quaternion.Identity, walk.Current.Rotation);
    }

    /// <summary>
    /// A z scale of 2 makes the slab 8 long, with its middle at 4, and flipZ turns that scale into
    /// -2. The next slab still starts at 8 and stands at 8 + 2 = 10, so the mirror's sign must stay
    /// out of the length.
    /// </summary>
    [Fact]
    public void AScaledTemplateStretchesItsEndsAndAMirroredOneDoesNotMoveTheNext()
    {
        var long_ = Slab(4);
        long_.Transform.LocalScale = new Vector3(1, 1, 2);
        var data = Road(long_, Slab(4));
        data.items[0].flipZ = true;
        var road = PlayRoad(data);

        var (first, second) = (road.items[0].instance!.Transform, road.items[1].instance!.Transform);
        Assert.Equal(new Vector3(0, 0, 4), first.Position);
        Assert.Equal(new Vector3(1, 1, -2), first.LocalScale);
        Assert.Equal(new Vector3(0, 0, 10), second.Position);
    }

    /// <summary>
    /// The first slab and the turn of radius 6 end at (6, 0, 10) facing +x, so the last slab's
    /// middle lies 2 further along x, at 8.
    /// </summary>
    [Fact]
    public void ATurnTurnsTheRestOfTheRoad()
    {
        var road = PlayRoad(Road(Slab(4), QuarterTurn(6), Slab(4)));

        var last = road.items[2].instance!.Transform;
        Near.Equal(new Vector3(8, 0, 10), last.Position);
        Near.Equal(Quaternion.LookRotation(Vector3.Right), last.Rotation);
    }

    [Fact]
    public void TheRoadIsBuiltOnceAndAnswersLogic()
    {
        var road = PlayRoad(Road(Slab(4), Slab(4)));
        var pieces = Player.Transform.Children.Count;
        // Play has already built the road, so another call must add no children to the player.
        road.EnsureRoad(Player);

        Assert.Equal(pieces, Player.Transform.Children.Count);
        Assert.Same(road, road.HandleInput(null, RoadGeneratorComponent.Inputs.Road, null));
        var tracker = Assert.IsType<RoadTracker>(
            road.HandleInput(null, RoadGeneratorComponent.Inputs.NewTracker, null)
        );
        Assert.Equal((0, new Vector3(0, 0, 0)), (tracker.CurrentItemIndex, tracker.CurrentPosition));
        // An input number the road doesn't answer gives null instead of throwing.
        Assert.Null(road.HandleInput(null, 2, null));
        Assert.Equal("road temp", road.Transform.Name);
    }

    /// <summary>
    /// The palette has two entries. Indices 2 and -1 fall outside it, and an item whose template is
    /// null is invalid as well, whereas a road with no items counts as valid.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1 }, true, true)]
    [InlineData(new[] { 0, 2 }, true, false)]
    [InlineData(new[] { -1 }, true, false)]
    [InlineData(new int[0], true, true)]
    [InlineData(new[] { 0 }, false, false)]
    public void ValidityNamesBrokenRoads(int[] ids, bool templates, bool valid)
    {
        var road = new RoadGeneratorComponent.Data
        {
            templateReferences = [new() { res = templates ? Slab(2) : null }, new() { res = Slab(3) }],
            items = [.. ids.Select(id => new RoadGeneratorComponent.Item { id = id })],
        };

        Assert.Equal(valid, road.IsValid());
    }

    [Fact]
    public void ABrokenRoadIsRefusedWithAMessageThatSaysWhy()
    {
        var road = Road(Slab(4));
        road.items = [new RoadGeneratorComponent.Item { id = 3 }];

        // The null player shows the order of work: the road is checked before the player is used,
        // so the failure is the descriptive exception and not a null reference.
        var refused = Assert.Throws<InvalidDataException>(() => road.EnsureRoad(null!));
        Assert.Contains("palette of 1", refused.Message);
    }

    [Fact]
    public void SamplingFollowsTheCurveBetweenTwoEnds()
    {
        // A piece's ends face outwards, so the start looks back along -z and the end looks along
        // +z. By symmetry the middle lies at 5 whatever the handle length, and it faces the way of
        // travel.
        var start = new Pose(Vector3.Zero, Quaternion.LookRotation(Vector3.Back));
        var end = new Pose(new Vector3(0, 0, 10), Quaternion.Identity);

        var middle = RoadGeneratorComponent.SampleBezier(start, end, 0.3f, 0.5f);
        Near.Equal(new Vector3(0, 0, 5), middle.Position);
        Near.Equal(Quaternion.Identity, middle.Rotation);
        // Reverse is a half turn about the up axis, which converts an outward-facing start into
        // the direction of travel.
        var half = RoadGeneratorComponent.Reverse(Quaternion.Identity);
        Near.Equal(Quaternion.LookRotation(Vector3.Back), half);
    }

    /// <summary>
    /// The ends lie less than half a unit inside the line's own ends at -5 and 5, by the same
    /// amount on both sides. The joints use these points, so the piece takes up less road than its
    /// line is long.
    /// </summary>
    [Fact]
    public void ALinePiecesEndsArePulledInFromItsLine()
    {
        var piece = LinePiece(10);

        var (entry, exit) = (piece.GetLocalEndPoint(0), piece.GetLocalEndPoint(1));
        Assert.True(entry.Position.Z > -5 && entry.Position.Z < -4.5f, $"{entry.Position}");
        Assert.True(exit.Position.Z < 5 && exit.Position.Z > 4.5f, $"{exit.Position}");
        Near.Equal(-entry.Position, exit.Position);
        Near.Equal(Quaternion.LookRotation(Vector3.Back), entry.Rotation);
        Near.Equal(Quaternion.Identity, exit.Rotation);

        var road = PlayRoad(Road(Slab(4), piece, Slab(4)));
        var tracker = road.NewTracker();
        tracker.SetLocation(1, 0);
        Near.Equal(new Vector3(0, 0, 4), tracker.CurrentPosition);
        tracker.SetLocation(1, 1);
        Near.Equal(new Vector3(0, 0, 4) + exit.Position - entry.Position, tracker.CurrentPosition);
        // The last slab begins 2 before its middle, and that has to be where the tracker leaves
        // the line piece: no gap and no overlap.
        Near.Equal(road.items[2].instance!.Transform.Position - new Vector3(0, 0, 2), tracker.CurrentPosition);
    }

    [Fact]
    public void ALineThatTurnsTurnsTheRoadAfterIt()
    {
        var road = PlayRoad(Road(LinePiece(8, turn: 90), Slab(4)));

        var slab = road.items[1].instance!.Transform;
        Near.Equal(Quaternion.LookRotation(Vector3.Right), slab.Rotation, 1e-3f);
        // The piece's local pose is passed in, so the sample comes out comparable with the line
        // point taken through the line's own transform.
        var sample = road.templateReferences[0]
            .SampleFromPose(road, 0.5f, road.items[0].instance!.Transform.GetLocalPose());
        // Sampling reads the line itself; only the tracker's centre line has its ends pulled in.
        var line = ((Line3DRoadPiece)road.items[0].instance!).line!;
        Near.Equal(Vector3.Transform(line.path!.Evaluate(0, 0.5f), line.Transform.LocalToWorld), sample.Position);
    }
}
