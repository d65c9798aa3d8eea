/*
 * Runs small levels in which a mover carries a body or a transform along a list of poses. The
 * moving tests wire the mover's output to a probe, which answers with the object to move once the
 * level has started. Inputs then drive the mover, and the tests let time pass and compare where
 * the object stands.
 */
using Vantor.Castrel;
using Vantor.Core.Components;
using static Vantor.Core.Components.PoseToPoseMovementComponent;
using MoverPose = Vantor.Core.Components.PoseToPoseMovementComponent.Pose;

namespace Vantor.Kits.Tests;

public sealed class PoseMovementTests : LevelTest
{
    private static MoverPose At(float x, float y, int autoPlay = -1) =>
        new() { position = new(x, y), AutoPlay = autoPlay };

    private static Body2D Crate()
    {
        var body = Scene.Spawn("crate").Add<Body2D>(body => body.Kind = BodyKind.Kinematic);
        body.SceneObject.Add<RectCollider>();
        return body;
    }

    /// <summary>
    /// AutoPlay is kept as its bitwise complement, so a field left at zero reads as ~0 = -1, no
    /// follower, while follower 2 is stored as ~2 = -3.
    /// </summary>
    [Fact]
    public void APoseStoresItsFollowerAsTheComplement()
    {
        Assert.Equal(-1, new MoverPose().AutoPlay);
        Assert.Equal(-3, At(0, 0, 2)._autoPlay);
    }

    [Fact]
    public void ABodyEasesTowardsAPoseInTheSetTimeAndChainsOnThroughItsFollowers()
    {
        var crate = Crate();
        var mover = layout.Add(
            new PoseToPoseMovementComponent(),
            new Data
            {
                poses = [At(0, 0), At(2, 0, autoPlay: 2), At(2, 2)],
                initialPoseIndex = 0,
                position = new(1, 0, 0),
            }
        );
        var source = AddProbe();
        layout.Wire(mover, PoseToPoseMovementComponent.Outputs.Bodies, source, 0);
        Play(started: () => Answer(source, crate));
        Step();
        // Poses are offsets from the component's position, so pose 0 is (1, 0) and pose 2 is (3,
        // 2).
        Assert.Equal(new Vector2(1, 0), crate.Position);
        Assert.Equal(3f, Send(mover, PoseToPoseMovementComponent.Inputs.PoseCount));

        Send(mover, PoseToPoseMovementComponent.Inputs.MoveTo, 1f);
        Run(0.5f);
        // Half the leg's time along a linear ease: aimed at the midpoint.
        Assert.Equal(2, crate.Position.X, 1);
        Run(2);

        // Pose 1 chains on to pose 2, which has no follower, so the mover rests there with -1 as
        // its target.
        Assert.Equal(new Vector2(3, 2), crate.Position);
        Assert.Equal(-1, Live<Data>(mover).Objects[0].targetIndex);
        Assert.Equal(Vector2.Zero, crate.Velocity);

        Send(mover, PoseToPoseMovementComponent.Inputs.JumpTo, 0f);
        // Pose 9 does not exist, so this jump changes nothing and pose 0 holds.
        Send(mover, PoseToPoseMovementComponent.Inputs.JumpTo, 9f);
        Step(2);
        Assert.True(Vector2.Distance(new Vector2(1, 0), crate.Position) < 1e-4f, crate.Position.ToString());
    }

    [Fact]
    public void APoseWalkerWalksItsListOnceAndAgainWhenSwitchedOn()
    {
        var walker = Scene.Spawn("walker").Transform;
        walker.Position = new Vector3(1, 0, 0);
        var mover = layout.Add(
            new PoseToPose3DComponent(),
            new PoseToPose3DComponent.Data
            {
                poses =
                [
                    new(Vector3.Zero, Quaternion.Identity),
                    new(new(2, 0, 0), Quaternion.Identity),
                    new(new(2, 0, 2), Quaternion.Identity),
                ],
                waitForLevelStart = false,
                moveSpeed = 4,
            }
        );
        var source = AddProbe();
        layout.Wire(mover, PoseToPose3DComponent.Outputs.Target, source, 0);
        Play(started: () => Answer(source, walker));
        Run(0.25f);
        // Four a second, from where it was found, towards the second pose two further on.
        Assert.InRange(walker.Position.X, 1.8f, 2);

        // The path is 2 + 2 units, one second at speed 4; once done, the index is back at 0 though
        // the walker stays at the last pose.
        Run(2);
        var data = Live<PoseToPose3DComponent.Data>(mover);
        Assert.Equal((0, false), (data.CurrentPose, data.IsMoving));
        Assert.Equal(new Vector3(3, 0, 2), walker.Position);
        Assert.Equal(Quaternion.Identity, walker.Rotation);

        Send(mover, PoseToPose3DComponent.Inputs.Play);
        Run(2);
        // Counted anew from (3, 0, 2), the last pose would be (5, 0, 4), so the list still hangs
        // on the first starting point.
        Assert.Equal(new Vector3(3, 0, 2), walker.Position);
        Send(mover, PoseToPose3DComponent.Inputs.ToLast);
        Assert.Equal((2, new Vector3(3, 0, 2)), (data.CurrentPose, walker.Position));
    }
}
