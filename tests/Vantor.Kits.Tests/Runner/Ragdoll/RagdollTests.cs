/*
 * Covers a 2D ragdoll from its shared velocity to the muscles that hold its pose. Bones are circle
 * bodies without gravity, so their motion comes only from the velocities, muscles and joints a
 * test sets up. The first tests need just the bone list and the object hierarchy; the muscle
 * formula is checked on a bare motor, and the last test runs bones, hinge and posture module
 * together in the simulation.
 */
using Vantor.VuvorIdovudEveze.GamePlay;

namespace Vantor.Kits.Tests.Runner.Ragdoll;

public sealed class RagdollTests : EngineTest
{
    private static Body2D Bone(SceneObject parent, string name, Vector2 velocity = default)
    {
        var bone = new SceneObject(name, parent);
        bone.Add<CircleCollider>().Radius = 0.2f;
        return bone.Add<Body2D>(body => (body.GravityScale, body.Velocity) = (0, velocity));
    }

    /// <summary>
    /// The mean of 1, 2 and 3 is 2. Setting the velocity to zero shifts the bones by the same -2,
    /// which leaves -1, 0 and 1 and not three resting bones.
    /// </summary>
    [Fact]
    public void TheRagdollsVelocityIsItsBonesMeanAndSettingItKeepsTheirDifferences()
    {
        var root = Scene.Spawn("ragdoll");
        var ragdoll = root.Add<Ragdoll2D>();
        ragdoll.bones =
        [
            .. new[] { 1f, 2, 3 }.Select(x => new Ragdoll2D.Bone { body = Bone(root, $"bone {x}", new(x, 0)) }),
        ];

        Assert.Equal(new Vector2(2, 0), ragdoll.Velocity);
        ragdoll.Velocity = Vector2.Zero;
        Assert.Equal([-1f, 0, 1], ragdoll.bones.Select(bone => bone.body!.Velocity.X));
    }

    [Fact]
    public void ABodyFindsItsRagdollAboveItOnceAndModulesLeaveInSwappedOrder()
    {
        var root = Scene.Spawn("ragdoll");
        var ragdoll = root.Add<Ragdoll2D>();
        // Two plain objects sit between the hand and the root, so the lookup has to climb past
        // parents that hold no ragdoll.
        var deep = Bone(new SceneObject("arm", new SceneObject("torso", root)), "hand");
        var stray = Bone(Scene.Spawn("stray"), "stone");
        Step();

        Assert.True(Ragdoll2D.TryGetRagdoll(deep, out var found));
        Assert.Same(ragdoll, found);
        Assert.False(Ragdoll2D.TryGetRagdoll(stray, out _));
        var modules = Enumerable
            .Range(0, 3)
            .Select(i => ragdoll.AddModule(new SceneObject($"module {i}").Add<Ragdoll2DPostureModule>()))
            .ToArray();
        // Removal fills the gap with the last module, turning 0, 1, 2 into 2, 1. Code that walks
        // the modules can't rely on the order in which they were added.
        ragdoll.RemoveModule(modules[0]);
        var left = new List<IRagdollModule>();
        for (var walk = ragdoll.GetAllModules(); walk.MoveNext(); )
            left.Add(walk.Current);
        Assert.Equal([modules[2], modules[1]], left);
        Assert.Null(modules[0].Ragdoll);
        Assert.Same(ragdoll, modules[1].Ragdoll);
    }

    /// <summary>
    /// The small case fits 0.5 x angle / step²: 0.1 degrees is 0.001745 radians, and 0.5 x 0.001745
    /// / 0.02² gives 2.18. Ten degrees would ask for about 218 and is cut to the maximum of 100,
    /// with the sign of the angle kept.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 100)]
    [InlineData(-10, 0, -100)]
    [InlineData(0, 0, 0)]
    [InlineData(0.1f, 0, 2.18f)]
    public void AMuscleDrivesTheAngleWithinAStepAndWithinItsForce(float degrees, float spin, float torque)
    {
        var motor = new Ragdoll2DPostureModule.TargetPositionMotor { maxForce = 100 };

        motor.CalculateForce(degrees * 0.017453292f, spin, 0.5f, out var force);
        Assert.Equal(torque, force, 1);
    }

    [Fact]
    public void ABoneReturnsToTheMiddleOfItsLimits()
    {
        var root = Scene.Spawn("ragdoll");
        var ragdoll = root.Add<Ragdoll2D>();
        var torso = Bone(root, "torso");
        // A kinematic torso isn't pushed back by the muscle, so only the arm turns.
        torso.Kind = BodyKind.Kinematic;
        var arm = Bone(root, "arm");
        arm.Transform.Position = new Vector3(0.5f, 0, 0);
        arm.Transform.Rotation = Quaternion.Euler(0, 0, 30);
        var hinge = arm.SceneObject.Add<Hinge2D>();
        (hinge.ConnectedBody, hinge.Limits) = (torso, (-40f, 20f));
        ragdoll.bones =
        [
            new() { body = torso },
            new()
            {
                body = arm,
                joint = hinge,
                parent = 0,
            },
        ];
        Step();
        var posture = ragdoll.AddModule(
            new SceneObject("posture").Add(new Ragdoll2DPostureModule { maxMuscleForce = 50 })
        );
        Run(1.5f);

        // Two bones give one muscle joint, because the torso has no hinge to drive.
        Assert.Equal(1, posture.Joints.Count);
        // The limits' middle is (-40 + 20) / 2 = -10, yet the arm comes to rest near +10: the
        // hinge counts its angle against the arm's own.
        Assert.InRange(arm.Angle, 7, 13);
    }
}
