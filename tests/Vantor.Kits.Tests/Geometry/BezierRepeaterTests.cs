/*
 * Tests the poses a bezier repeater yields along its path and the conditions under which its
 * settings count as valid. The poses are local to the path, and WorldSpaceCurrent adds the
 * position of the data that owns the repeater.
 */
using Vantor.Core.Components;
using Vantor.Geometry;

namespace Vantor.Kits.Tests;

public sealed class BezierRepeaterTests : EngineTest
{
    private static BezierRepeaterComponent.Repeater OneSegment(int stepPerSpawn = 1)
    {
        var path = new BezierPath3D();
        path.Points.Add(new(Vector3.Zero, Vector3.Zero, new(1, 0, 0)));
        path.Points.Add(new(new(3, 0, 0), new(2, 0, 0), new(3, 0, 0)));
        return new() { path = path, stepPerSpawn = stepPerSpawn };
    }

    [Fact]
    public void TheDefaultStepGivesTenPosesAlongOneSegmentFromItsStart()
    {
        var data = new BezierRepeaterComponent.Data { position = new(0, 5, 0), repeater = OneSegment() };
        var poses = new List<Pose>();
        var world = new List<Vector3>();

        for (var enumerator = data.GetEnumerator(); enumerator.MoveNext(); )
        {
            poses.Add(enumerator.Current);
            world.Add(enumerator.WorldSpaceCurrent.Position);
        }

        // Poses stand 0.1 of progress apart from 0 on, so on a segment 3 long they run 0, 0.3 and
        // so on to 2.7, without one at the end.
        Assert.Equal(10, poses.Count);
        Assert.Equal(0, poses[0].Position.X);
        Assert.Equal(2.7f, poses[9].Position.X, 1e-4f);
        Assert.Equal(5, world[3].Y);
        Assert.True(Vector3.Distance(Vector3.UnitX, poses[4].Rotation * Vector3.Forward) < 1e-4f);
    }

    [Fact]
    public void ARepeaterIsValidOnlyWithTemplatesAPathAndAStep()
    {
        var template = Scene.Spawn("template").Add<BezierRepeater>();
        var repeater = OneSegment();
        repeater.templateReferences = [template];
        Assert.True(repeater.IsValid());
        Assert.Same(template, repeater.GetRandomReference());

        var stalled = repeater with { stepPerSpawn = 0 };
        var cursor = new BezierRepeaterComponent.PoseEnumerator(Pose.Identity, stalled);
        // With a step of 0 the cursor keeps returning true on the same spot, so a loop over it
        // would not end; IsValid must therefore refuse such settings.
        Assert.True(cursor.MoveNext() && cursor.MoveNext());
        Assert.Equal(Vector3.Zero, cursor.Current.Position);

        // The copy made by with holds the same template, so destroying it affects both.
        template.SceneObject.DestroyNow();
        Assert.All(new[] { stalled, repeater, OneSegment() }, settings => Assert.False(settings.IsValid()));
    }
}
