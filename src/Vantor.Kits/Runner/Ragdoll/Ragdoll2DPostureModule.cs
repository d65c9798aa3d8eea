using Vantor.Utilities;

namespace Vantor.VuvorIdovudEveze.GamePlay;

/// <summary>
/// Holds a ragdoll's natural pose: every physics step each jointed bone gets a bounded torque toward the middle of its
/// hinge's limits, measured from the bone it hangs on.
/// </summary>
public sealed class Ragdoll2DPostureModule : Component, IRagdollModule
{
    private const float Radians = 0.017453292f;

    public float maxMuscleForce = 100;

    private Ragdoll2D? _ragdoll;

    private ExposedList<Joint> _joints = new();

    /// <summary>Setting another ragdoll takes up its joints; none clears them.</summary>
    public Ragdoll2D? Ragdoll
    {
        get => _ragdoll;
        set
        {
            if (!Setter.Changed(ref _ragdoll, value))
                return;
            if (value is null)
                _joints.Clear();
            else
                InitializeJoints();
        }
    }

    public ExposedList<Joint> Joints => _joints;

    public void AddedToRagdoll(Ragdoll2D ragdoll) => Ragdoll = ragdoll;

    public void RemovedFromRagdoll(Ragdoll2D ragdoll)
    {
        if (_ragdoll == ragdoll)
            Ragdoll = null;
    }

    /// <summary>One entry for every bone whose body carries a hinge, in bone order.</summary>
    public void InitializeJoints()
    {
        _joints.Clear();
        if (_ragdoll is null)
            return;
        foreach (var bone in _ragdoll.bones)
        {
            if (bone.body?.SceneObject.Get<Hinge2D>() is not { } hinge)
                continue;
            _joints.Add(
                new Joint
                {
                    joint = hinge,
                    body = bone.body,
                    motor = new TargetPositionMotor { maxForce = maxMuscleForce },
                }
            );
        }
    }

    /// <summary>The torque a required change of spin takes within a step, within the force's bounds.</summary>
    public static float CalculateForce(float requiredVelocity, float maxForce, float mass) =>
        MathX.Clamp(requiredVelocity * mass / Clock.FixedDelta, -maxForce, maxForce);

    protected override void OnCreate()
    {
        if (_ragdoll is not null)
            InitializeJoints();
    }

    protected override void PhysicsTick()
    {
        foreach (var stored in _joints)
        {
            // Each step works on a copy, so the stored motors keep the intended spin they were given.
            var entry = stored;
            if (entry.joint?.Limits is not { } limits || entry.body is not { } body)
                continue;
            var parent = entry.joint.ConnectedBody?.Angle ?? 0;
            var distance = (parent - ((limits.Min + limits.Max) * 0.5f) - body.Angle) * Radians;
            entry.motor.CalculateForce(distance, body.AngularVelocity * Radians, body.Inertia, out var torque);
            body.ApplyTorque(torque);
        }
    }

    /// <summary>A hinge under posture control, its bone's body and its motor.</summary>
    public struct Joint
    {
        public Hinge2D? joint;
        public Body2D? body;
        public TargetPositionMotor motor;
    }

    /// <summary>Drives an angle to a target within a step, with a bounded torque.</summary>
    public struct TargetPositionMotor
    {
        public float maxForce;

        [Transient]
        private float _intendedVelocity;

        public readonly float IntendedVelocity => _intendedVelocity;

        public bool CalculateForce(float targetDistance, float velocity, float mass, out float force)
        {
            var dt = Clock.FixedDelta;
            force = MathX.Clamp((_intendedVelocity + targetDistance / dt - velocity) * mass / dt, -maxForce, maxForce);
            _intendedVelocity = dt * force + velocity;
            return true;
        }

        public void Reset(float target) => _intendedVelocity = target;
    }
}
