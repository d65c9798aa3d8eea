/*
 * Checks how the 3D colliders answer overlaps and casts, from single shapes up to a crowd of 300.
 * Small scenes with distances known by hand cover shapes, layers, triggers and order; the crowd is
 * checked against a plain search through ClosestPoint. Several tests edit, move or refilter
 * colliders and query again with no step between, so the queries themselves have to pick up the
 * change.
 */
using static Vantor.Engine.Tests.VolumeScene;

namespace Vantor.Engine.Tests;

public class ColliderTests : EngineTest
{
    /// <summary>
    /// Each row gives a shape, the centre of a ball of radius 0.5, and whether they touch. For the
    /// box, 0.707 + 0.5 = 1.207 lies between the two probes. For the convex cube, the ball is 0.424
    /// from an edge at (0.8, 0.8, 0) but 0.52 from the corner at (0.8, 0.8, 0.8).
    /// </summary>
    public static TheoryData<string, Vector3, bool> Probes =>
        new()
        {
            // A turned box: its corner reaches 0.707 along x.
            { "box", new Vector3(1.15f, 0, 0), true },
            { "box", new Vector3(1.25f, 0, 0), false },
            // A capsule 2 high: its top sphere's centre is at 0.5 above its middle.
            { "capsule", new Vector3(0, 1.45f, 0), true },
            { "capsule", new Vector3(0.75f, 1.45f, 0), false },
            // A convex mesh wraps a 1 m cube.
            { "convex", new Vector3(0.8f, 0.8f, 0), true },
            { "convex", new Vector3(0.8f, 0.8f, 0.8f), false },
            // A concave mesh is met only where its triangles are: inside its cube, the ball touches no face.
            { "mesh", new Vector3(0.5f, 0, 0), true },
            { "mesh", new Vector3(0, 0, 0), false },
        };

    [Theory]
    [MemberData(nameof(Probes))]
    public void ABallOfHalfAMetreFindsEachShapeByItsSurface(string kind, Vector3 probe, bool expected)
    {
        Collider3D target = kind switch
        {
            "box" => Place<BoxVolume>("Target", Vector3.Zero, box => box.Transform.EulerAngles = new Vector3(0, 45, 0)),
            "capsule" => Place<CapsuleVolume>("Target", Vector3.Zero),
            "convex" => Place<MeshVolume>("Target", Vector3.Zero, mesh => (mesh.Mesh, mesh.Convex) = (Cube(1), true)),
            _ => Place<MeshVolume>("Target", Vector3.Zero, mesh => mesh.Mesh = Cube(2)),
        };

        Span<Collider3D> found = new Collider3D[4];
        int count = Physics3D.OverlapSphere(probe, 0.5f, found);
        Assert.Equal(expected, count == 1 && found[0] == target);
    }

    [Fact]
    public void CastsMeetMeshesFromAboveAndFollowTheirEditsAndMoves()
    {
        var floor = Place<MeshVolume>("Floor", new Vector3(0, -1, 0), volume => volume.Mesh = Grid(10, 1));
        // The grid reaches 5 from its middle, so scaling makes it 10. The casts at x = 9 therefore
        // hit only if the scale is applied.
        floor.Transform.LocalScale = new Vector3(2, 1, 2);

        Assert.True(Physics3D.CastRay(new Ray(new Vector3(3, 5, 3), Vector3.Down), out CastHit3D hit));
        Assert.Equal(6, hit.Distance, 1e-4f);
        Assert.True(Vector3.Distance(hit.Normal, Vector3.Up) < 1e-4f);

        Assert.True(Physics3D.CastCapsule(new Vector3(9, 2, 0), new Vector3(9, 3, 0), 0.5f, Vector3.Down, out hit));
        // The capsule's lowest point is its lower centre at 2 less the radius of 0.5; from 1.5
        // down to the floor at -1 is 2.5.
        Assert.Equal(2.5f, hit.Distance, 2e-3f);

        // Past the scaled edge at 10 there is nothing.
        Assert.False(Physics3D.CastRay(new Ray(new Vector3(10.5f, 5, 0), Vector3.Down), out _));

        // The vertices go up by 1 while the transform stays, so both distances shrink by 1. Apply
        // is called after the new array is set, and the casts below must see the edit.
        floor.Mesh!.Positions = Array.ConvertAll(floor.Mesh.Positions, p => p + Vector3.UnitY);
        floor.Mesh.Apply();
        Assert.True(Physics3D.CastRay(new Ray(new Vector3(3, 5, 3), Vector3.Down), out hit));
        Assert.Equal(5, hit.Distance, 1e-4f);
        Assert.True(Physics3D.CastCapsule(new Vector3(9, 2, 0), new Vector3(9, 3, 0), 0.5f, Vector3.Down, out hit));
        Assert.Equal(1.5f, hit.Distance, 2e-3f);

        // Moved whole, it is met where it now lies, by the casts that take its triangles one by one too.
        floor.Transform.Position = Vector3.Zero;
        Assert.True(Physics3D.CastCapsule(new Vector3(9, 2, 0), new Vector3(9, 3, 0), 0.5f, Vector3.Down, out hit));
        Assert.Equal(0.5f, hit.Distance, 2e-3f);
        Assert.True(Physics3D.CastRay(new Ray(new Vector3(3, 5, 3), Vector3.Down), out hit));
        Assert.Equal(4, hit.Distance, 1e-4f);
    }

    [Fact]
    public void CastsAndOverlapsHonourLayersTriggersAndOrder()
    {
        var near = Place<BoxVolume>("Near", new Vector3(0, 0, 3));
        Place<SphereVolume>("Far", new Vector3(0, 0, 6));
        Place<BoxVolume>("Trigger", new Vector3(0, 0, 1.5f), box => box.IsTrigger = true);
        var hidden = Place<BoxVolume>("Hidden", new Vector3(0, 0, 4.5f));
        // Layer 3 is the bit that the mask ~(1 << 3) clears, so the first cast passes this box
        // over, while a mask of -1 lets all layers through.
        hidden.SceneObject.Layer = 3;

        var hits = new CastHit3D[4];
        int count = Physics3D.CastAll(
            new Ray(Vector3.Zero, Vector3.Forward),
            0.1f,
            hits,
            100,
            new QueryFilter(~(1 << 3))
        );
        // Triggers are found unless the filter skips them, and hits come sorted by distance,
        // though the boxes were not spawned in that order.
        Assert.Equal(["Trigger", "Near", "Far"], hits[..count].Select(hit => hit.Collider.Name));

        count = Physics3D.CastAll(
            new Ray(Vector3.Zero, Vector3.Forward),
            0,
            hits,
            100,
            new QueryFilter(-1, skipTriggers: true)
        );
        Assert.Equal(["Near", "Hidden", "Far"], hits[..count].Select(hit => hit.Collider.Name));

        var found = new Collider3D[8];
        // The capsule reaches z = 5.2, short of the far ball's near side at 5.5. Unlike the casts,
        // the overlap is compared after sorting by name, so its own order is not tested.
        count = Physics3D.OverlapCapsule(
            new Vector3(0, 0, 1),
            new Vector3(0, 0, 5),
            0.2f,
            found,
            new QueryFilter(-1, skipTriggers: true)
        );
        Assert.Equal(["Hidden", "Near"], found[..count].Select(collider => collider.Name).Order());

        // What the tree knows of each leaf follows a change of layer or of kind at once, with no step between.
        hidden.SceneObject.Layer = 0;
        near.IsTrigger = true;
        count = Physics3D.CastAll(
            new Ray(Vector3.Zero, Vector3.Forward),
            0,
            hits,
            100,
            new QueryFilter(~(1 << 3), skipTriggers: true)
        );
        Assert.Equal(["Hidden", "Far"], hits[..count].Select(hit => hit.Collider.Name));
    }

    [Fact]
    public void TheTreeFindsWhatAFullSearchFindsWhileThingsMove()
    {
        // The fixed seed gives the same layout and moves on each run, so a failure can be
        // repeated.
        var random = new RandomGenerator(7);
        var colliders = new List<Collider3D>();
        for (int i = 0; i < 300; i++)
        {
            Vector3 at = new(random.Range(-30f, 30f), random.Range(-5f, 5f), random.Range(-30f, 30f));
            colliders.Add(i % 2 == 0 ? Place<SphereVolume>($"S{i}", at) : Place<BoxVolume>($"B{i}", at));
        }

        // The buffer has room for all 300 colliders, so no result is lost for want of space.
        var found = new Collider3D[300];
        for (int round = 0; round < 20; round++)
        {
            // A different third moves each round, so leaves that stayed and leaves that moved are
            // searched together, and after three rounds all have moved.
            foreach (Collider3D collider in colliders.Where((_, i) => i % 3 == round % 3))
                collider.Transform.Position += new Vector3(random.Range(-2f, 2f), 0, random.Range(-2f, 2f));
            Vector3 probe = new(random.Range(-30f, 30f), 0, random.Range(-30f, 30f));
            int count = Physics3D.OverlapSphere(probe, 6, found);

            // The plain search is the reference. What lies within 5.999 must be found, and what is
            // found must lie within 6.001; the band between may go either way, as rounding decides
            // there.
            var expected = colliders
                .Where(c => Vector3.Distance(c.ClosestPoint(probe), probe) <= 6 - 1e-3f)
                .ToHashSet();
            var got = found[..count].ToHashSet();
            Assert.Superset(expected, got);
            Assert.All(got, c => Assert.True(Vector3.Distance(c.ClosestPoint(probe), probe) <= 6 + 1e-3f, c.Name));
        }
    }

    [Fact]
    public void ABrokenShapeIsReportedAndLeftOut()
    {
        // The three points lie on one line, so the mesh's only triangle has no area.
        var flat = new Mesh { Positions = [Vector3.Zero, Vector3.UnitX, 2 * Vector3.UnitX], Indices = [0, 1, 2] };
        Place<MeshVolume>("Sliver", Vector3.Zero, volume => volume.Mesh = flat);
        Place<CapsuleVolume>("Stub", Vector3.Zero, capsule => capsule.Height = 0);
        Place<SphereVolume>("Ball", new Vector3(0, 0, 3));

        // The ray crosses the origin, where both broken shapes sit, before it gets to the ball, so
        // hitting the ball shows that neither one blocks it.
        Assert.True(Physics3D.CastRay(new Ray(new Vector3(0, 0, -5), Vector3.Forward), out CastHit3D hit));
        Assert.Equal("Ball", hit.Collider.Name);
        ExpectError("MeshVolume on 'Sliver': no triangle with any area");
        ExpectError("CapsuleVolume on 'Stub': a capsule needs a radius and a height above 0");
    }
}
