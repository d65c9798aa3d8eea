namespace Vantor.Engine;

/// <summary>
/// Makes the colliders at and below its object one body, whose contacts it receives. A kinematic body (the default) is
/// moved by code or its transform and pushes dynamic ones; a dynamic body is moved by forces and contacts.
/// </summary>
public sealed partial class Body3D : Component
{
    public BodyKind Kind
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Velocity = AngularVelocity = Vector3.Zero;
            WakeUp();
            World3D.Current.MarkChanged();
        }
    } = BodyKind.Kinematic;

    /// <summary>A shorthand for <see cref="Kind"/>: turning it off makes the body dynamic.</summary>
    public bool IsKinematic
    {
        get => Kind == BodyKind.Kinematic;
        set => Kind = value ? BodyKind.Kinematic : BodyKind.Dynamic;
    }

    /// <summary>In kilograms. A value that is not positive and finite is refused with a message.</summary>
    public float Mass
    {
        get;
        set
        {
            if (!(value > 0) || !float.IsFinite(value))
            {
                Log.Error(
                    $"Body3D on '{SceneObject?.Name}': a mass must be positive and finite, not {value}; it stays {field}."
                );
                return;
            }
            field = value;
            _massStale = true;
        }
    } = 1;

    public bool UseGravity { get; set; } = true;

    /// <summary>The share of linear speed lost each second, roughly.</summary>
    public float LinearDamping
    {
        get;
        set
        {
            if (FiniteInput.Accept(value, this, "linear damping"))
                field = value;
        }
    }

    /// <summary>The share of turning speed lost each second, roughly.</summary>
    public float AngularDamping
    {
        get;
        set
        {
            if (FiniteInput.Accept(value, this, "angular damping"))
                field = value;
        }
    } = 0.05f;

    /// <summary>In radians a second.</summary>
    public float MaxAngularVelocity
    {
        get;
        set
        {
            if (FiniteInput.Accept(value, this, "largest angular velocity"))
                field = value;
        }
    } = 50;

    public BodyConstraints3D Constraints
    {
        get;
        set
        {
            field = value;
            WakeUp();
        }
    }

    /// <summary>Shows the pose between the last two steps in each frame, for smooth motion at any frame rate.</summary>
    public bool Interpolate { get; set; }

    /// <summary>Sweeps the body's motion in steps where it travels far for its size, so that it passes through nothing.</summary>
    public bool ContinuousDetection { get; set; } = true;

    /// <summary>The kinetic energy per kilogram below which a body may fall asleep.</summary>
    public float SleepThreshold
    {
        get;
        set
        {
            if (FiniteInput.Accept(value, this, "sleep threshold"))
                field = value;
        }
    } = 0.005f;

    /// <summary>In metres a second.</summary>
    [Transient]
    public Vector3 Velocity
    {
        get => _velocity;
        set
        {
            if (!FiniteInput.Accept(value, this, "velocity"))
                return;
            _velocity = value;
            if (value != Vector3.Zero)
                WakeUp();
        }
    }

    /// <summary>In radians a second, about world axes.</summary>
    [Transient]
    public Vector3 AngularVelocity
    {
        get => _angularVelocity;
        set
        {
            if (!FiniteInput.Accept(value, this, "angular velocity"))
                return;
            _angularVelocity = value;
            if (value != Vector3.Zero)
                WakeUp();
        }
    }

    /// <summary>Relative to the body's object, in its own axes. Worked out from the colliders until it is set.</summary>
    public Vector3 LocalCenterOfMass
    {
        get
        {
            UpdateMass();
            return _localCenterOfMass;
        }
        set
        {
            if (!FiniteInput.Accept(value, this, "centre of mass"))
                return;
            _centerOfMassSet = true;
            _localCenterOfMass = value;
        }
    }

    /// <summary>The principal moments of inertia, in the body's axes. Worked out from the colliders until it is set.</summary>
    public Vector3 InertiaTensor
    {
        get
        {
            UpdateMass();
            return _inertia;
        }
        set
        {
            if (!FiniteInput.Accept(value, this, "inertia") || value.X < 0 || value.Y < 0 || value.Z < 0)
                return;
            _inertiaSet = true;
            _inertia = value;
        }
    }

    /// <summary>Where the simulation has it. To teleport it, move its transform.</summary>
    public Vector3 Position => _simulated ? _position : Transform.Position;

    public Quaternion Rotation => _simulated ? _rotation : Transform.Rotation;

    public Vector3 WorldCenterOfMass => Position + Rotation * LocalCenterOfMass;

    public bool IsSleeping => _asleep;

    /// <summary>A kinematic body travels there during the next step, pushing what is in its way; others are put there.</summary>
    public void MoveTo(Vector3 position)
    {
        if (FiniteInput.Accept(position, this, "position"))
            _destination = position;
    }

    /// <summary>A kinematic body turns there during the next step; others are turned there.</summary>
    public void TurnTo(Quaternion rotation)
    {
        if (!Finite.Is(rotation) || rotation == default)
        {
            Log.Error($"Body3D on '{SceneObject?.Name}': a rotation of {rotation} is no turn; it is ignored.");
            return;
        }
        _destinationRotation = Quaternion.Normalize(rotation);
    }

    public void AddForce(Vector3 force, ForceMode3D mode = ForceMode3D.Force)
    {
        if (!FiniteInput.Accept(force, this, "force") || Kind != BodyKind.Dynamic)
            return;
        switch (mode)
        {
            case ForceMode3D.Force:
                _force += force;
                break;
            case ForceMode3D.Acceleration:
                _force += force * Mass;
                break;
            case ForceMode3D.Impulse:
                _velocity += force / Mass;
                break;
            default:
                _velocity += force;
                break;
        }
        WakeUp();
    }

    public void AddRelativeForce(Vector3 force, ForceMode3D mode = ForceMode3D.Force) =>
        AddForce(Rotation * force, mode);

    /// <summary>In newton metres (or their kin by mode) about world axes.</summary>
    public void AddTorque(Vector3 torque, ForceMode3D mode = ForceMode3D.Force)
    {
        if (!FiniteInput.Accept(torque, this, "torque") || Kind != BodyKind.Dynamic)
            return;
        switch (mode)
        {
            case ForceMode3D.Force:
                _torque += torque;
                break;
            case ForceMode3D.Acceleration:
                _torque += ApplyInertia(torque);
                break;
            case ForceMode3D.Impulse:
                _angularVelocity += ApplyInverseInertia(torque);
                break;
            default:
                _angularVelocity += torque;
                break;
        }
        WakeUp();
    }

    public void AddRelativeTorque(Vector3 torque, ForceMode3D mode = ForceMode3D.Force) =>
        AddTorque(Rotation * torque, mode);

    /// <summary>A push at a world point, which turns the body as well unless it acts through the centre of mass.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode3D mode = ForceMode3D.Force)
    {
        if (!FiniteInput.Accept(position, this, "position"))
            return;
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - WorldCenterOfMass, force), mode);
    }

    /// <summary>The velocity of a world point carried by the body.</summary>
    public Vector3 GetPointVelocity(Vector3 point) =>
        _velocity + Vector3.Cross(_angularVelocity, point - WorldCenterOfMass);

    public void WakeUp()
    {
        _asleep = false;
        _sleepTime = 0;
    }

    public void Sleep()
    {
        if (Kind != BodyKind.Dynamic)
            return;
        _asleep = true;
        _velocity = _angularVelocity = Vector3.Zero;
    }

    protected override void OnActivate()
    {
        World3D.Current.Bodies.Add(this);
        World3D.Current.MarkChanged();
        _simulated = false;
        _massStale = true;
    }

    protected override void OnDeactivate()
    {
        World3D.Current.Bodies.Remove(this);
        World3D.Current.MarkChanged();
        _velocity = _angularVelocity = _force = _torque = Vector3.Zero;
        _simulated = false;
    }
}
