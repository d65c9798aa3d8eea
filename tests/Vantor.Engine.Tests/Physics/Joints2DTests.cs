/*
 * Checks the slider, spring, fixed and hinge joints by running the simulation and reading back
 * position, speed and reaction. Floating supplies a weightless body, so that in most tests only
 * the joint and the applied pushes move it. Joints given no ConnectedBody hold to the world, and a
 * ContactLog on the body records a break.
 */
namespace Vantor.Engine.Tests;

public class Joints2DTests : EngineTest
{
    private static Body2D Floating(float x, float y)
    {
        var body = Scene.Spawn("Weight").Add<Body2D>(body => body.GravityScale = 0);
        body.Transform.Position = new Vector3(x, y, 0);
        body.SceneObject.Add<CircleCollider>(circle => circle.Radius = 0.25f);
        return body;
    }

    [Fact]
    public void ASliderMotorReachesItsSpeedAndStopsAtTheLimit()
    {
        var carriage = Floating(0, 0);
        carriage.Transform.EulerAngles = new Vector3(0, 0, 30);
        var slider = carriage.SceneObject.Add<SliderJoint2D>(slider =>
            (slider.Motor, slider.Limits) = (new SliderMotor(2, 100), (-0.5f, 1.5f))
        );

        // At speed 2 the carriage covers at most 0.6 in 0.3 s, well short of the limit of 1.5, so
        // the motor's full speed can be read here.
        Run(0.3f);
        Assert.Equal(2, slider.Speed, 0.05f);
        Run(2);
        Assert.Equal(1.5f, slider.Translation, 0.02f);
        Assert.Equal(0, slider.Speed, 0.05f);
        // The carriage was turned by 30 degrees before the joint was added, and it slides along
        // that heading: the limit lies at about (1.30, 0.75).
        var along = new Vector2(MathF.Cos(30 * MathX.Deg2Rad), MathF.Sin(30 * MathX.Deg2Rad)) * 1.5f;
        Assert.True(Vector2.Distance(along, carriage.Position) < 0.03f, $"{carriage.Position}");
        Assert.Equal(30, carriage.Angle, 0.5f);

        slider.Motor = new SliderMotor(-3, 100);
        Run(2);
        Assert.Equal(-0.5f, slider.Translation, 0.02f);
    }

    [Fact]
    public void ASpringSettlesAtItsLength()
    {
        var ball = Floating(3, 0);
        var spring = ball.SceneObject.Add<SpringJoint2D>(spring =>
            (spring.ConnectedAnchor, spring.Distance, spring.Frequency, spring.DampingRatio) = (
                Vector2.Zero,
                2,
                2,
                0.5f
            )
        );
        Run(0.1f);
        Assert.True(ball.Position.X < 2.9f, "It pulls at once.");
        Run(5);
        // Position is measured from the world's origin, where ConnectedAnchor puts the spring's
        // other end.
        Assert.Equal(2, ball.Position.Length(), 0.02f);
        Assert.Equal(2, spring.Length);
    }

    [Theory]
    [InlineData(40, 0)]
    [InlineData(60, 1)]
    public void APullBeyondTheBreakForceBreaksTheJointOnce(float pull, int breaks)
    {
        var weight = Floating(0, 0);
        var joint = weight.SceneObject.Add<FixedJoint2D>(joint => joint.BreakForce = 50);
        var log = weight.SceneObject.Add<ContactLog>();
        for (int step = 0; step < 50; step++)
        {
            weight.ApplyForce(new Vector2(pull, 0));
            Step(1, Clock.FixedDelta);
        }

        Assert.Equal(breaks, log.Entries.Count(entry => entry == "broke"));
        // A broken joint is no longer alive, so the short circuit keeps IsHolding from being read
        // on it.
        Assert.Equal(breaks == 0, joint.IsAlive() && joint.IsHolding);
        if (breaks == 0)
            Assert.Equal(-pull, joint.ReactionForce.X, 1f);
    }

    [Fact]
    public void ReactionTorqueIsSignedAndBreaksByItsSizeAndAZeroStepReadsZero()
    {
        var wheel = Floating(0, 0);
        var joint = wheel.SceneObject.Add<FixedJoint2D>(joint => joint.BreakTorque = 50);
        for (int step = 0; step < 10; step++)
        {
            wheel.ApplyTorque(-20);
            Step(1, Clock.FixedDelta);
        }
        Assert.Equal(20, joint.ReactionTorque, 0.5f);
        // Asked over a step of zero, both readings must be plain zero; NaN or infinity would fail
        // the comparison.
        Assert.Equal((Vector2.Zero, 0f), (joint.GetReactionForce(0), joint.GetReactionTorque(0)));

        wheel.ApplyTorque(-60);
        Step(1, Clock.FixedDelta);
        Step();
        Assert.False(joint.IsAlive());
    }

    [Fact]
    public void AJointBetweenABodyAndItselfIsLoggedOnceAndHoldsNothing()
    {
        var ball = Floating(0, 0);
        // Floating turned gravity off; with it back on, only a ball that nothing holds falls past
        // -3.
        ball.GravityScale = 1;
        var joint = ball.SceneObject.Add<Hinge2D>(hinge => hinge.ConnectedBody = ball);
        Run(1);
        ExpectError("The joint on \"Weight\" connects its body to itself");
        Assert.False(joint.IsHolding);
        Assert.True(ball.Position.Y < -3);
    }
}
