using static Vantor.Velmora.Content.FlatParts;

namespace Vantor.Velmora.Content;

/// <summary>The hook with its two arms. Its sizes, grip and bounds are tuned together: about half of all aimed grabs win.</summary>
internal static class Claw
{
    /// <summary>Any wider and it scoops three prizes abreast, which jam and never drop.</summary>
    private const float OpenDegrees = 28;
    private const float ArmThickness = 0.2f;

    private static readonly Vector2 Start = new(-0.4f, 4.1f);
    private static readonly Vector2 LeftShoulder = new(-0.25f, -0.2f);

    /// <summary>The joints of the left arm when it is fully closed, as ClawArm.svg draws them.</summary>
    private static readonly Vector2[] ArmJoints = [new(0, 0), new(-0.75f, -0.75f), new(-0.7f, -1.45f), new(0.1f, -2)];

    /// <summary>Short of <see cref="OpenDegrees"/> the tips stay apart, and a prize may slip through.</summary>
    private static readonly Vector2 Grip = new(2, 16);

    public static ClawMachineHook AddTo(SceneObject board)
    {
        var body = new Body2D { Kind = BodyKind.Kinematic };
        var cable = Figure(Chrome.Pill, 0.12f, 8, new(0, 4.4f));
        cable.Color = Palette.Ink;
        var hook = new ClawMachineHook
        {
            rbody = body,
            baseHorizontalSpeed = 2.6f,
            baseVerticalSpeed = 4,
            leftBound = Bound(board, "Left", Start),
            rightBound = Bound(board, "Right", Start with { X = 3.05f }),
            exitBound = Bound(board, "Chute", Start with { X = -3.45f }),
            upperBound = Bound(board, "Top", Start),
            lowerBound = Bound(board, "Bottom", Start with { Y = -1.2f }),
            openMotorSpeed = -140,
            closeMotorSpeedRange = new(70, 110),
            maxMotorSpeed = 7,
            movementBlockDurationForClosingMotor = 0.7f,
            releaseRewardDuration = 2.5f,
            finalReleaseRewardDuration = 3,
            leftArms = [Arm(body, side: 1)],
            rightArms = [Arm(body, side: -1)],
            fallSound = Effects.Sound(Sounds.ClawWinch, pitch: 0.85f),
            riseSound = Effects.Sound(Sounds.ClawWinch),
            squeezeSound = Effects.Sound(Sounds.Equip),
            hookCenterTr = Part("Centre", new(0, -1.3f)).Transform,
        };
        var hub = Part("Hook", Start, cable, Figure(Drawings.Load("ClawHub"), 1.3f, 1.3f, new(0, 0.1f)))
            .Holding(hook.hookCenterTr, hook.fallSound, hook.riseSound, hook.squeezeSound)
            .With(body)
            .With(hook);
        board.Holding(hook.leftArms[0], hook.rightArms[0], hub);
        return hook;
    }

    private static Transform Bound(SceneObject board, string name, Vector2 position) =>
        Part(name, position).Set(bound => board.Holding(bound)).Transform;

    /// <param name="hook">What it hangs from.</param>
    /// <param name="side">1 for the left arm, -1 for its mirror image.</param>
    private static ClawMachineArm Arm(Body2D hook, int side) =>
        View<ClawMachineArm>(arm =>
        {
            var mirror = new Vector2(side, 1);
            var picture = Figure(Drawings.Load("ClawArm"), 2.5f, 2.5f, new(0, -1));
            picture.FlipX = side < 0;
            (arm.randomizeAngleLimits, arm.angleLimitRange, arm.openAngleMargin) = (true, Grip * side, 24);
            return Part("Arm", Start + LeftShoulder * mirror, picture)
                .Holding(ArmJoints.Zip(ArmJoints.Skip(1), (from, to) => Bone(from * mirror, to * mirror)))
                .Turned(-side * OpenDegrees)
                .With(new Body2D { Mass = 3, GravityScale = 0 })
                .With(arm.hingeJoint2D = new Hinge2D { ConnectedBody = hook });
        });

    private static SceneObject Bone(Vector2 from, Vector2 to)
    {
        var span = to - from;
        return Part("Bone", (from + to) / 2)
            .Turned(MathF.Atan2(span.Y, span.X) / MathX.Deg2Rad)
            .With(new PillCollider { Size = new(span.Length() + ArmThickness, ArmThickness), Friction = 0.2f });
    }
}
