/*
 * Keeps an Aether body in step with the component's settings and its transform. Synchronise
 * creates, moves or removes the body; BeginStep then hands it mass, speeds and pushes, and EndStep
 * reads the resulting speeds back once the solver has stepped. PrepareToShow picks a pose for the
 * frame and Show writes it to the transform. These share _knownPose: a transform that strays from
 * it was moved by other code, and PrepareToShow leaves such a move alone.
 */
using nkast.Aether.Physics2D.Dynamics;

namespace Vantor.Engine;

public sealed partial class Body2D
{
    // A kinematic body whose transform went further in one step was put there, and must not sweep the way.
    private const float LongestFollow = 1;

    private Body? _solverBody;
    private Simulation2D? _simulation;
    /// <summary>
    /// Null makes BeginStep spread the mass over the fixtures again, since null never equals Mass.
    /// </summary>
    private float? _appliedMass;
    /// <summary>
    /// The speed last read from the solver; a Velocity that differs from it was set by code and is
    /// still to be handed over.
    /// </summary>
    private Vector2 _solverVelocity;
    private float _solverAngularVelocity;
    private bool _steered;
    private bool _followsTransform;

    /// <summary>The transform's pose when we last read or wrote it. Any other pose is someone else's doing.</summary>
    private Pose2D _knownPose;
    /// <summary>
    /// Where the step began: smoothing starts from it, and Stop returns the body to it.
    /// </summary>
    private Pose2D _previousPose;
    private Pose2D? _poseToShow;

    private Vector2 _positionBeforeStep;
    private Vector3 _lastLocalPosition;
    private Quaternion _lastLocalRotation = Quaternion.Identity;
    private bool _stoppedOnce;

    /// <summary>None while it is not simulated.</summary>
    internal Body? SolverBody
    {
        get
        {
            // Made on demand, so a caller that asks before the next step still gets a body.
            if (_solverBody is null)
                Synchronise();
            return _solverBody;
        }
    }

    private bool RotationFixed => FixedRotation || (Constraints & BodyConstraints2D.FreezeRotation) != 0;

    private Pose2D SimulatedPose =>
        _solverBody is null || WasMoved(out _) ? Placement2D.Of(Transform).Pose : _solverBody.Pose();

    internal void InvalidateMass() => _appliedMass = null;

    internal void Synchronise()
    {
        if (!Simulated)
        {
            LeaveSolver();
            return;
        }

        var placement = Placement2D.Of(Transform);
        Pose2D pose = placement.Pose;
        if (!pose.IsFinite)
        {
            // Code put the object somewhere that is not a place: it goes back to where it was last read.
            Log.Error(
                $"Body2D on '{SceneObject.Name}': its object was put at {Transform.LocalPosition}, turned {Transform.LocalRotation}, which is not a finite place; it stays where it was."
            );
            (Transform.LocalPosition, Transform.LocalRotation) = (_lastLocalPosition, _lastLocalRotation);
            placement = Placement2D.Of(Transform);
            pose = placement.Pose;
        }
        (_lastLocalPosition, _lastLocalRotation) = (Transform.LocalPosition, Transform.LocalRotation);
        // A new board means a new body. Its pose is already right, so the nearness test below
        // returns early, and the zeroed solver speeds make BeginStep hand over a Velocity kept
        // from before.
        if (_simulation != placement.Simulation)
        {
            LeaveSolver();
            _simulation = placement.Simulation;
            _solverBody = _simulation.World.CreateBody(pose.Position.ToSolver(), pose.Angle);
            _knownPose = _previousPose = pose;
            (_solverVelocity, _solverAngularVelocity) = (Vector2.Zero, 0);
        }

        Body body = _solverBody!;
        ApplySettings(body);
        // A kinematic body's short move is left for Steer, which turns it into a speed that pushes
        // what is in the way: 0.8 units are swept, 1.5 are teleported.
        if (
            pose.IsNear(_knownPose)
            || (Kind == BodyKind.Kinematic && Vector2.Distance(pose.Position, _knownPose.Position) <= LongestFollow)
        )
            return;
        body.Teleport(pose);
        body.Awake = true;
        _knownPose = pose;
        // Without this, smoothing would draw the body sliding across the teleport.
        _previousPose = body.Pose();
    }

    internal void BeginStep(float seconds)
    {
        if (_solverBody is not { } body)
            return;
        if (_appliedMass != Mass)
            ApplyMass(body);
        if (Kind != BodyKind.Static)
        {
            ApplyVelocities(body);
            // After the velocities, because a destination's speed must replace them for this step.
            Steer(body, seconds);
        }
        if (Kind == BodyKind.Dynamic)
        {
            ApplyPushes(body, seconds);
            // After the pushes, so that what they added along a frozen axis is dropped too.
            if ((Constraints & BodyConstraints2D.FreezePosition) != 0)
            {
                _positionBeforeStep = body.Position.ToVector2();
                body.LinearVelocity = Frozen(body.LinearVelocity.ToVector2(), Vector2.Zero).ToSolver();
            }
        }
        // A request to sleep gives way to a Velocity set since; Wake always sets the body awake.
        if (_wantsSleep is { } sleep)
            body.Awake = !sleep || Velocity != Vector2.Zero;

        ForgetRequests();
        _previousPose = body.Pose();
        if (!Finite(body))
            Stop(body);
        // Read after Stop, so the simulation is given a finite speed.
        _simulation!.AllowFor(body.LinearVelocity.Length());
    }

    internal void EndStep()
    {
        if (_solverBody is not { } body)
            return;
        // Comes before the speeds are read back, because the Velocity setter refuses a value that
        // is not finite or too fast.
        if (!Finite(body))
            Stop(body);
        if (Kind == BodyKind.Dynamic && (Constraints & BodyConstraints2D.FreezePosition) != 0)
            HoldFrozenAxes(body);
        // The speed towards a destination went to the solver only, so Velocity still holds the
        // body's own, which is put back here.
        if (_steered)
        {
            body.LinearVelocity = Velocity.ToSolver();
            body.AngularVelocity = AngularVelocity * MathX.Deg2Rad;
        }
        Velocity = _solverVelocity = body.LinearVelocity.ToVector2();
        AngularVelocity = _solverAngularVelocity = body.AngularVelocity / MathX.Deg2Rad;
        // The transform led this step and is already in place, so there is no way left to smooth.
        if (_followsTransform)
            _previousPose = body.Pose();
    }

    /// <summary>Every body decides before any is shown, because showing a parent moves its children.</summary>
    internal void PrepareToShow(float shareOfStep)
    {
        if (_solverBody is null || Kind == BodyKind.Static || _followsTransform || WasMoved(out _))
            return;
        // With a share of 0.25, a body that went from x = 0 to x = 4 is shown at x = 1.
        Pose2D pose = Smoothed ? Pose2D.Lerp(_previousPose, _solverBody.Pose(), shareOfStep) : _solverBody.Pose();
        // A dynamic body gets a pose even when it has not moved, because a parent shown before it
        // would carry its transform along.
        if (Kind == BodyKind.Dynamic || !pose.IsNear(_knownPose))
            _poseToShow = pose;
    }

    internal void Show()
    {
        if (_poseToShow is not { } pose)
            return;
        // Cleared first, so a body already shown through its child is not shown again.
        _poseToShow = null;
        // The local position below is worked out from the parent's pose, so the parent's body must
        // be in place by then.
        Placement2D.Of(Transform.Parent).Body?.Show();

        Pose2D shown = Placement2D.Of(Transform).Pose;
        Matrix3x2 parent = Placement2D.Of(Transform.Parent).ToBoard;
        // A parent flattened to no area has no inverse, and the transform is then left as it is.
        if (!shown.IsNear(pose) && Matrix3x2.Invert(parent, out Matrix3x2 toParent))
        {
            // Under a mirrored parent the determinant is negative and local turns run the other
            // way: 30 degrees on the board are -30 here.
            float turn = shown.TurnTo(pose.Angle) * MathF.Sign(parent.GetDeterminant());
            Transform.LocalPosition = new Vector3(
                Vector2.Transform(pose.Position, toParent),
                Transform.LocalPosition.Z
            );
            Transform.LocalRotation = Quaternion.Normalize(
                Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn) * Transform.LocalRotation
            );
            shown = Placement2D.Of(Transform).Pose;
        }
        // The pose is the one read back, not the one asked for, so a difference left by the write
        // is not taken for someone's move.
        _knownPose = shown;
    }

    private bool WasMoved(out Pose2D pose)
    {
        pose = Placement2D.Of(Transform).Pose;
        return !pose.IsNear(_knownPose);
    }

    private void ApplySettings(Body body)
    {
        BodyType type = Kind switch
        {
            BodyKind.Dynamic => BodyType.Dynamic,
            BodyKind.Kinematic => BodyType.Kinematic,
            _ => BodyType.Static,
        };
        // Set only on a change, after which the mass has to be applied anew.
        if (body.BodyType != type || body.FixedRotation != RotationFixed)
        {
            body.BodyType = type;
            body.FixedRotation = RotationFixed;
            InvalidateMass();
        }
        body.LinearDamping = Damping;
        body.AngularDamping = AngularDamping;
        body.IsBullet = IsProjectile;
        // At any scale but 1 the solver's own gravity is off, and ApplyPushes adds the scaled pull
        // instead.
        body.IgnoreGravity = GravityScale != 1;
    }

    private void ApplyMass(Body body)
    {
        _appliedMass = Mass;
        float area = 0;
        // Sensors add no area and get no density, so they carry no mass. A Mass of 6 over solid
        // areas of 1 and 2 gives density 2, hence masses of 2 and 4.
        foreach (Fixture fixture in body.FixtureList)
            area += fixture.IsSensor ? 0 : fixture.Shape.MassData.Area;
        foreach (Fixture fixture in body.FixtureList)
            fixture.Shape.Density = fixture.IsSensor || area <= 0 ? 0 : Mass / area;
        body.ResetMassData();
        // Without a solid area no density can carry the mass, so it is set directly, and the
        // inertia to the same number.
        if (area <= 0)
            body.Inertia = body.Mass = Mass;
    }

    private void ApplyVelocities(Body body)
    {
        if (Velocity != _solverVelocity)
            body.LinearVelocity = Velocity.ToSolver();
        if (AngularVelocity != _solverAngularVelocity)
            body.AngularVelocity = AngularVelocity * MathX.Deg2Rad;
    }

    private void Steer(Body body, float seconds)
    {
        Pose2D moved = default;
        // Only a kinematic body follows its transform. It counts as following when neither MoveTo
        // nor TurnTo is pending; otherwise the transform merely fills in the missing half, and the
        // result is shown as usual.
        _followsTransform = Kind == BodyKind.Kinematic && WasMoved(out moved);
        if (_followsTransform)
        {
            _knownPose = moved;
            _followsTransform = _destination is null && _destinationAngle is null;
            _destination ??= moved.Position;
            _destinationAngle ??= moved.Angle;
        }

        _steered = _destination is not null || _destinationAngle is not null;
        // The speed that covers the way in exactly one step: 0.5 units in 0.02 seconds make 25
        // units a second.
        if (_destination is { } position)
            body.LinearVelocity = ((position - body.Pose().Position) / seconds).ToSolver();
        if (_destinationAngle is { } angle)
            body.AngularVelocity = body.Pose().TurnTo(angle) / seconds;
    }

    private void ApplyPushes(Body body, float seconds)
    {
        Vector2 impulse = _force * seconds;
        // A sleeping body gets no pull, since an impulse would wake it in every step. Gravity of
        // -10 at scale 0.5 on mass 2 for 0.02 seconds is an impulse of -0.2, a speed change of
        // -0.1.
        if (body.IgnoreGravity && body.Awake)
            impulse += _simulation!.Gravity * (GravityScale * Mass * seconds);
        if (impulse != Vector2.Zero)
            body.ApplyLinearImpulse(impulse.ToSolver());

        float angularImpulse = _angularImpulse + _torque * seconds;
        if (angularImpulse != 0)
            body.ApplyAngularImpulse(angularImpulse);
    }

    // The solver knows no per-axis locks, so a frozen axis is put back after each step, and its speed dropped.
    private void HoldFrozenAxes(Body body)
    {
        Vector2 position = body.Position.ToVector2();
        // With X frozen, a body pushed from (2, 5) to (2.3, 4) is put back at (2, 4).
        Vector2 held = Frozen(position, _positionBeforeStep);
        if (held != position)
            body.SetTransform(held.ToSolver(), body.Rotation);
        body.LinearVelocity = Frozen(body.LinearVelocity.ToVector2(), Vector2.Zero).ToSolver();
    }

    /// <summary>The value with its frozen axes taken from <paramref name="frozen"/>.</summary>
    private Vector2 Frozen(Vector2 value, Vector2 frozen) =>
        new(
            (Constraints & BodyConstraints2D.FreezePositionX) != 0 ? frozen.X : value.X,
            (Constraints & BodyConstraints2D.FreezePositionY) != 0 ? frozen.Y : value.Y
        );

    // A speed past this, in units a second, comes only from a runaway push, and its products in the solver leave
    // single precision.
    private const float FastestSane = 1e6f;

    /// <summary>
    /// A speed that is NaN fails too, because every comparison with NaN is false.
    /// </summary>
    private static bool Finite(Body body) =>
        float.IsFinite(body.Position.X)
        && float.IsFinite(body.Position.Y)
        && float.IsFinite(body.Rotation)
        && body.LinearVelocity.LengthSquared() < FastestSane * FastestSane
        && MathF.Abs(body.AngularVelocity) < FastestSane;

    /// <summary>
    /// Numbers that were each finite can still add up to a motion that is not, as a force near the largest float:
    /// the body goes back to where the step began, stopped, so that nothing it touches takes the fault on.
    /// </summary>
    private void Stop(Body body)
    {
        // Logged once for each component, however often it is stopped.
        if (!_stoppedOnce)
            Log.Error(
                $"Body2D on '{SceneObject.Name}': its motion stopped being a finite number; it is stopped where the step began."
            );
        _stoppedOnce = true;
        body.SetTransform(_previousPose.Position.ToSolver(), _previousPose.Angle);
        body.LinearVelocity = default;
        body.AngularVelocity = 0;
    }

    private void LeaveSolver()
    {
        // Neighbours are woken while the body is still in the world, so that what rested on it can
        // move. Velocity is left alone, for a later return to the solver.
        _solverBody?.WakeNeighbours();
        _solverBody?.World?.Remove(_solverBody);
        (_solverBody, _simulation, _appliedMass, _poseToShow) = (null, null, null, null);
        _followsTransform = false;
    }
}
