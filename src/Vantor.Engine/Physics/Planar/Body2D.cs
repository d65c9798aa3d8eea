namespace Vantor.Engine;

/// <summary>Moves its object in the plane of its board. Lengths are board units and angles anticlockwise degrees.</summary>
/// <remarks>Changes, to it or to its transform, reach the solver at the next step, so their order does not matter.</remarks>
public sealed partial class Body2D : Component
{
    private Vector2 _force;
    private float _torque;
    private float _angularImpulse;
    private Vector2? _destination;
    private float? _destinationAngle;
    private bool? _wantsSleep;

    public BodyKind Kind { get; set; }

    // The solver divides by a mass: below this, one push in a contact overflows the speed of both bodies in it.
    public const float LeastMass = 1e-6f;

    // A fall faster than any body can go within a step or two.
    public const float MostGravityScale = 1e4f;

    /// <summary>
    /// A negative or infinite value, or one below a milligram but 0, is refused with a message; at 0 the solver gives a
    /// dynamic body a kilogram.
    /// </summary>
    public float Mass
    {
        get;
        set
        {
            if (!(value == 0 || value >= LeastMass) || !float.IsFinite(value))
            {
                Log.Error(
                    $"Body2D on '{SceneObject?.Name}': a mass must be finite and 0 or at least {LeastMass}, not {value}; it stays {field}."
                );
                return;
            }
            field = value;
        }
    } = 1;

    /// <summary>Past ten thousand either way it is refused with a message.</summary>
    public float GravityScale
    {
        get;
        set
        {
            if (!FiniteInput.Accept(value, this, "gravity scale"))
                return;
            if (MathF.Abs(value) > MostGravityScale)
            {
                Log.Error(
                    $"Body2D on '{SceneObject?.Name}': a gravity scale of {value} is past the most, {MostGravityScale} either way; it stays {field}."
                );
                return;
            }
            field = value;
        }
    } = 1;

    public float Damping
    {
        get;
        set
        {
            if (FiniteInput.Accept(value, this, "damping"))
                field = value;
        }
    }

    public float AngularDamping
    {
        get;
        set
        {
            if (FiniteInput.Accept(value, this, "angular damping"))
                field = value;
        }
    } = 0.05f;
    public bool FixedRotation { get; set; }

    /// <summary>Axes on which the solver may not move it; freezing rotation is the same as <see cref="FixedRotation"/>.</summary>
    public BodyConstraints2D Constraints { get; set; }

    /// <summary>
    /// Clear takes the body, its colliders and its joints out of the world, as if they were not there, while the body
    /// keeps its velocity for when it is set again. A disabled body, by contrast, leaves its colliders as scenery.
    /// </summary>
    public bool Simulated { get; set; } = true;

    /// <summary>Also keeps it from passing through other dynamic bodies when it is fast. Costs time.</summary>
    public bool IsProjectile { get; set; }

    /// <summary>Shows it between its last two steps, so that it moves evenly at any frame rate.</summary>
    public bool Smoothed { get; set; } = true;

    /// <summary>A speed past a million units a second is refused with a message.</summary>
    [Transient]
    public Vector2 Velocity
    {
        get;
        set
        {
            if (FiniteInput.Accept(value, this, "velocity") && Sane(value.Length(), "velocity", value))
                field = value;
        }
    }

    /// <summary>In degrees a second, anticlockwise. A spin past a million turns of a radian a second is refused.</summary>
    [Transient]
    public float AngularVelocity
    {
        get;
        set
        {
            if (FiniteInput.Accept(value, this, "spin") && Sane(MathF.Abs(value) * MathX.Deg2Rad, "spin", value))
                field = value;
        }
    }

    /// <summary>Where the simulation has it. To teleport it, move its transform.</summary>
    public Vector2 Position => SimulatedPose.Position;
    public float Angle => SimulatedPose.Angle / MathX.Deg2Rad;
    public bool IsAsleep => _wantsSleep ?? _solverBody is { Awake: false };

    /// <summary>Resistance to turning about its centre of mass, in kilogram square units; 0 before its first step.</summary>
    public float Inertia =>
        _solverBody is { } body ? body.Inertia - body.Mass * body.LocalCenter.ToVector2().LengthSquared() : 0;

    /// <summary>The centre of mass relative to its position, in board units, unturned by the body's own angle.</summary>
    public Vector2 CenterOfMass => _solverBody?.LocalCenter.ToVector2() ?? Vector2.Zero;

    /// <summary>The centre of mass in board coordinates.</summary>
    public Vector2 WorldCenterOfMass => _solverBody?.WorldCenter.ToVector2() ?? Position;

    /// <summary>A kinematic body travels there during the next step, pushing what is in its way.</summary>
    public void MoveTo(Vector2 position)
    {
        if (FiniteInput.Accept(position, this, "position"))
            _destination = position;
    }

    public void TurnTo(float degrees)
    {
        if (FiniteInput.Accept(degrees, this, "turn"))
            _destinationAngle = degrees * MathX.Deg2Rad;
    }

    public void ApplyImpulse(Vector2 impulse)
    {
        if (FiniteInput.Accept(impulse, this, "impulse") && Kind == BodyKind.Dynamic)
            Velocity += impulse / (Mass > 0 ? Mass : 1);
    }

    public void ApplyAngularImpulse(float impulse)
    {
        if (FiniteInput.Accept(impulse, this, "angular impulse"))
            _angularImpulse += impulse;
    }

    /// <summary>Acts during the next step only.</summary>
    public void ApplyForce(Vector2 force)
    {
        if (FiniteInput.Accept(force, this, "force"))
            _force += force;
    }

    public void ApplyTorque(float torque)
    {
        if (FiniteInput.Accept(torque, this, "torque"))
            _torque += torque;
    }

    /// <summary>Rests where it is until something touches or pushes it.</summary>
    public void Sleep()
    {
        Halt();
        _wantsSleep = true;
    }

    public void Wake() => _wantsSleep = false;

    /// <summary>Writes as many of its present solid contacts as fit, and returns their number.</summary>
    public int GetContacts(Span<Contact2D> contacts, QueryFilter filter = default) =>
        GetContacts(contacts, new ContactFilter2D { Layers = filter });

    /// <summary>Writes as many of its present solid contacts as fit and pass the filter, and returns their number.</summary>
    public int GetContacts(Span<Contact2D> contacts, in ContactFilter2D filter) =>
        Simulation2D.GatherContacts(_solverBody, this, null, contacts, filter);

    protected override void OnActivate() => World2D.Current.Bodies.Add(this);

    protected override void OnDeactivate()
    {
        World2D.Current.Bodies.Remove(this);
        LeaveSolver();
        Halt();
        ForgetRequests();
    }

    // Past this speed the guard of each step would stop the body as a runaway: a number like it is no motion but
    // damage, as a spawner's spin of 3.4e38 degrees a second, and is named as such where it is set.
    private bool Sane<T>(float speed, string what, T value)
    {
        if (speed < FastestSane)
            return true;
        Log.Error(
            $"Body2D on '{SceneObject?.Name}': a {what} of {value} is past the fastest a body can go; it is ignored."
        );
        return false;
    }

    private void Halt()
    {
        Velocity = Vector2.Zero;
        AngularVelocity = 0;
    }

    private void ForgetRequests()
    {
        (_force, _torque, _angularImpulse) = (Vector2.Zero, 0, 0);
        (_destination, _destinationAngle, _wantsSleep) = (null, null, null);
    }
}
