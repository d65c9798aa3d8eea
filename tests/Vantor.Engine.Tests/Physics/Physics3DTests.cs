/*
 * Checks sphere casts and trigger reports against a few volumes that Place sets along the z axis,
 * with distances worked out by hand from their sizes.
 */
namespace Vantor.Engine.Tests;

public class Physics3DTests : EngineTest
{
    private static T Place<T>(string name, float z)
        where T : Collider3D, new()
    {
        var collider = Scene.Spawn(name).Add<T>();
        collider.Transform.Position = new Vector3(0, 0, z);
        return collider;
    }

    [Theory]
    [InlineData(0, 0, "Box", 4.5f)]
    [InlineData(0.49f, 0, "Box", 4.5f)]
    [InlineData(0.6f, 0, "Ball", 8.092f)]
    [InlineData(0, 0.5f, "Box", 4)]
    [InlineData(2.1f, 0, null, 0)]
    public void CastsFindTheNearestSurface(float x, float radius, string? expected, float distance)
    {
        // Scaled by 4 the ball has a radius of 2. At x = 0.6 the ray passes the box's half width
        // of 0.5 and meets the ball at 10 - sqrt(4 - 0.36) = 8.092; at 2.1 it misses both.
        Place<SphereVolume>("Ball", 10).Transform.LocalScale = new Vector3(4);
        Place<BoxVolume>("Box", 5);
        Place<CapsuleVolume>("Behind", -3);

        Physics3D.CastSphere(new Ray(new Vector3(x, 0, 0), Vector3.Forward), radius, out CastHit3D hit);
        Assert.Equal(expected, hit.Collider?.Name);
        Assert.Equal(distance, hit.Distance, 0.002f);
        Assert.True(expected != "Box" || Vector3.Distance(hit.Normal, Vector3.Back) < 0.01f);
    }

    [Fact]
    public void ATriggerReportsEntryAndExitForATurnedBox()
    {
        var gate = Place<BoxVolume>("Gate", 0);
        gate.IsTrigger = true;
        var log = gate.SceneObject.Add<ContactLog>();
        var crate = Place<BoxVolume>("Crate", 1.15f);
        Run(0.1f);
        Assert.Empty(log.Entries);

        // Square on, the half widths cover 1 of the 1.15 between the centres; turned, the crate's
        // corner reaches 0.707, and 0.707 + 0.5 = 1.207 overlaps.
        crate.Transform.EulerAngles = new Vector3(0, 45, 0);
        Run(0.1f);
        crate.SceneObject.Destroy();
        Run(0.1f);
        Assert.Equal(["+Crate", "-Crate"], log.Entries);
    }
}
