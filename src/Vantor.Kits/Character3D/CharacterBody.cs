namespace Vantor.Character3D;

/// <summary>
/// Steers the rigid body on its object toward goal positions and rotations one physics step at a time, and probes the
/// ground below it. A kinematic body is moved and turned outright; a dynamic one gets the velocity, force or torque
/// that would reach the goal within a step.
/// </summary>
public sealed class CharacterBody : Component
{
    /// <summary>The steepest ground in degrees. The probe takes every hit, however steep.</summary>
    public float maxSlope;
    public int groundLayers = 1;
    public float groundCheckDistance = 0.2f;

    private Body3D? _rigidbody;

    private float _minSlopeY;

    private bool _onGround;

    private Vector3 _groundNormal = Vector3.UnitY;

    private Vector2 _groundPoint;

    public Vector3 GroundNormal => _groundNormal;

    public Vector3 GroundPoint => new(_groundPoint, 0);

    public bool OnGround => _onGround;

    public Body3D Rigidbody => _rigidbody!;

    /// <summary>The sine of <see cref="maxSlope"/>, for code that judges how steep a hit is.</summary>
    public float MinSlopeY => _minSlopeY;

    private static float Step => Clock.FixedDelta;

    public void MoveTo(Vector3 position)
    {
        var body = Rigidbody;
        if (body.IsKinematic)
            body.MoveTo(position);
        else
            body.Velocity = (position - body.Position) / Step;
    }

    public void MoveTo(Pose worldPose)
    {
        MoveTo(worldPose.Position);
        if (Rigidbody.IsKinematic)
            Rigidbody.TurnTo(worldPose.Rotation);
        else
            RotateTo(worldPose.Rotation);
    }

    /// <summary>Spins toward the target within a step; a turn too large for one step is made at once.</summary>
    public void RotateTo(Quaternion target)
    {
        var body = Rigidbody;
        if (body.Rotation.TryCalculateRequiredAngularVelocity(target, Step, out var spin))
            body.AngularVelocity = spin;
        else
        {
            body.Transform.Rotation = target;
            body.AngularVelocity = Vector3.Zero;
        }
    }

    /// <summary>Pushes toward a position with at most <paramref name="maxForce"/>, never along <paramref name="up"/>.</summary>
    public void MoveTo(Vector3 position, float maxForce, Vector3 up)
    {
        var body = Rigidbody;
        var push = ((position - body.Position) / Step - body.Velocity) / Step;
        push -= up * Vector3.Dot(up, push);
        body.AddForce(push.ClampLength(maxForce));
    }

    /// <summary>Twists toward the target with at most <paramref name="maxTorque"/>, about world axes.</summary>
    public void RotateTo(Quaternion target, float maxTorque)
    {
        var body = Rigidbody;
        if (!body.Rotation.TryCalculateRequiredAngularVelocity(target, Step, out var spin))
            return;
        var twist = (spin - body.AngularVelocity) / Step;
        body.AddTorque(twist.ClampLength(maxTorque));
    }

    protected override void OnCreate()
    {
        _rigidbody = Get<Body3D>();
        _minSlopeY = MathF.Sin(maxSlope * MathX.Deg2Rad);
    }

    protected override void PhysicsTick()
    {
        if (_rigidbody is not { } body)
            return;
        var length = groundCheckDistance;
        var fall = body.Velocity.Y;
        if (fall < 0)
            length -= fall * Step;
        _onGround = false;
        var ray = new Ray(body.Position, Vector3.Down);
        if (Physics3D.CastRay(ray, out var hit, length, new QueryFilter(groundLayers, skipTriggers: true)))
        {
            _onGround = true;
            _groundNormal = hit.Normal;
            _groundPoint = new Vector2(hit.Point.X, hit.Point.Y);
        }
        // A sleeping body stops its own probe until whoever owns it wakes it and enables this again.
        if (body.IsSleeping)
            Enabled = false;
    }
}
