/*
 * Checks shared physics query results and angular velocity helpers; a query returns a view that
 * can be read until the next query of the same kind.
 */
namespace Vantor.Tests;

public class PhysicsHelperTests : EngineTest
{
    [Fact]
    public void OnlyTheNewestViewOfAKindCanBeRead()
    {
        for (int i = 0; i < 60; i++)
            Scene.Spawn("Pebble").Add<CircleCollider>();
        var full = Collider2dList.OverlapCircle(Vector2.Zero, 1, ~0);
        // A view of another kind leaves full readable. Its 60 overlaps are cut to 50.
        _ = new RaycastHit2DList(0);
        Assert.Equal((50, "Pebble"), (full.Count, full[49].Name));

        // Makes full invalid; the new view finds nothing, so even index 0 is out of range.
        var empty = Collider2dList.OverlapBox(new Vector2(9), Vector2.One, ~0, 45);
        Assert.Equal(
            "This instance of Vantor.Collider2dList is invalidated.",
            Assert.Throws<InvalidOperationException>(() => full[0]).Message
        );
        Assert.Equal(
            "Specified index must be smaller than Count.",
            Assert.Throws<IndexOutOfRangeException>(() => empty[0]).Message
        );
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(10, true)]
    [InlineData(20, false)]
    public void TheRequiredAngularVelocityReachesTheTarget(float degrees, bool withinBounds)
    {
        Quaternion rotation = Quaternion.Euler(30, 0, 0),
            target = Quaternion.Euler(30, degrees, 0);
        // The velocity is filled in even when the answer is false: 20 degrees in 0.02 seconds is
        // 1000 degrees per second, out of bounds, yet applying it reaches the target.
        Assert.Equal(withinBounds, rotation.TryCalculateRequiredAngularVelocity(target, 0.02f, out Vector3 velocity));
        rotation.ApplyAngularVelocity(0.02f, velocity);
        Assert.Equal(1, Quaternion.Dot(rotation, target), 4);
    }
}
