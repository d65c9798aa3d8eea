/*
 * Checks a physics-driven character body one fixed step at a time: ground probing, turning and
 * forced moves. Ball spawns a dynamic sphere carrying the body, and a test sets its velocity or
 * calls MoveTo or RotateTo, steps, then reads the rigid body back.
 */
using Vantor.Character3D;

namespace Vantor.Kits.Tests.Character3D;

public sealed class CharacterBodyTests : EngineTest
{
    private static CharacterBody Ball(Vector3 at, bool gravity = true)
    {
        var ball = Scene.Spawn("ball");
        ball.Transform.Position = at;
        ball.Add<SphereVolume>().Radius = 0.1f;
        ball.Add<Body3D>(body => (body.Kind, body.UseGravity, body.Mass) = (BodyKind.Dynamic, gravity, 1));
        return ball.Add<CharacterBody>();
    }

    private static void Floor()
    {
        var floor = Scene.Spawn("floor");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.Add<BoxVolume>().Size = new Vector3(20, 1, 20);
    }

    [Fact]
    public void AFallingBodyProbesAsFarAsItWillFallInAStep()
    {
        Floor();
        // The ball's underside is 0.25 above the floor's top at y 0, too far to count as ground at
        // rest, but within the longer probe that a fall at 10 gives.
        var body = Ball(new Vector3(0, 0.35f, 0), gravity: false);
        Step();
        Assert.False(body.OnGround);

        body.Rigidbody.Velocity = new Vector3(0, -10, 0);
        Step();
        Assert.True(body.OnGround);
        Assert.Equal(Vector3.UnitY, body.GroundNormal);
    }

    [Fact]
    public void ATurnTooLargeForAStepIsMadeAtOnce()
    {
        var body = Ball(Vector3.Zero, gravity: false);
        // A spin is set beforehand so that the test can see the immediate turn clear it.
        body.Rigidbody.AngularVelocity = new Vector3(0, 3, 0);
        var target = Quaternion.Euler(0, 120, 0);

        body.RotateTo(target);
        Assert.Equal(target, body.Transform.Rotation);
        Assert.Equal(Vector3.Zero, body.Rigidbody.AngularVelocity);
    }

    [Fact]
    public void AForcedMoveNeverPushesAlongUpAndIsCapped()
    {
        var body = Ball(Vector3.Zero, gravity: false);
        Step();
        body.MoveTo(new Vector3(5, 5, 0), 10, Vector3.UnitY);
        Step();

        var velocity = body.Rigidbody.Velocity;
        Assert.Equal(0, velocity.Y, 5);
        // The limit of 10 acts as an acceleration, so one step gains 10 times FixedDelta, and the
        // target's height adds nothing along up.
        Assert.Equal(10 * Clock.FixedDelta, velocity.X, 3);
    }

    [Fact]
    public void ATorqueTurnsAboutWorldAxesWhateverTheBodysTilt()
    {
        var body = Ball(Vector3.Zero, gravity: false);
        // Tilted by 90 degrees, the body's own Y axis no longer matches the world's, so a torque
        // applied in local axes would show a spin off world Y.
        body.Transform.Rotation = Quaternion.Euler(90, 0, 0);
        Step();
        body.RotateTo(Quaternion.Euler(0, 5, 0) * body.Transform.Rotation, float.PositiveInfinity);
        Step();

        var spin = body.Rigidbody.AngularVelocity.Normalized;
        Assert.True(spin.Y > 0.99f, $"{spin}");
    }
}
