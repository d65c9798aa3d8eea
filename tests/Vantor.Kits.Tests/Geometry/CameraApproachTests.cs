/*
 * Tests the arithmetic of Side2DCamera, which needs no scene: approaching a value or rotation, and
 * the size of the view at a distance.
 */
using Vantor.Platformer;

namespace Vantor.Kits.Tests;

public sealed class CameraApproachTests
{
    /// <summary>
    /// The step grows with the root of the distance: 10 away moves 0.2 * 3.1623 = 0.63245, 4 away
    /// moves 0.2 * 2 = 0.4. A negative amount or zero dt goes straight to the target.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 2, 0.1f, 0.63245f)]
    [InlineData(10, 0, 1000, 0.1f, 10)]
    [InlineData(-4, 0, 2, 0.1f, -0.4f)]
    [InlineData(3, 3, 2, 0.1f, 3)]
    [InlineData(3, 3, 2, 0, 3)]
    [InlineData(10, 0, -1, 0.1f, 10)]
    [InlineData(10, 2, 5, 0, 2)]
    public void AValueBrakesIntoItsTargetWithoutPassingIt(
        float target,
        float current,
        float amount,
        float dt,
        float expected
    ) => Assert.Equal(expected, Side2DCamera.CameraApproach(target, current, amount, -50, dt), 1e-4f);

    [Fact]
    public void ARotationTurnsTheShortWayTowardItsTargetAndStaysWhenThere()
    {
        var target = Quaternion.Euler(0, 350, 0);
        var current = Quaternion.Euler(0, 10, 0);

        var turned = Side2DCamera.ApproachRotation(target, current, 2, current, 0.1f);

        Assert.InRange(turned.EulerAngles.Y, 0, 10 - 0.1f);
        Assert.Equal(target, Side2DCamera.ApproachRotation(target, target, 2, current, 0.1f));
        var old = Side2DCamera.ApproachRotationOld(target, current, 2, current, 0.1f);
        Assert.InRange(Quaternion.Angle(old, target), 0, Quaternion.Angle(current, target));
    }

    [Fact]
    public void AFrameMeasuresTheViewAtADistance()
    {
        var size = Side2DCamera.CalculateFrameSize(90, 2, 5);

        // At 90 degrees the height is 2 * 5 * tan 45 = 10. The variant below does not double: 0.5
        // * 8 = 4 high, and twice that wide.
        Assert.Equal(new Vector2(20, 10), size);
        Assert.Equal(new Vector2(8, 4), Side2DCamera.CalculateFrameSizeWithTan(0.5f, 2, 8));
    }
}
