namespace Vantor.Engine;

/// <summary>
/// Holds its object's body where it was against another body, or against the world when it has none, from its first
/// step on. It gives way under a force or torque beyond its limits, tells its object through
/// <see cref="IJointBreakHandler3D"/> and is removed.
/// </summary>
public sealed class FixedJoint3D : Component
{
    // The share of a drift put right in each step.
    private const float Stiffness = 0.2f;

    private bool _anchored;
    private Vector3 _anchorOnB;
    private Quaternion _relativeRotation = Quaternion.Identity;
    private Vector3 _linearImpulse;
    private Vector3 _angularImpulse;
    private Vector3 _arm;
    private Matrix4x4 _linearMass;
    private Matrix4x4 _angularMass;
    private Vector3 _drift;
    private Vector3 _twist;

    public Body3D? ConnectedBody
    {
        get;
        set
        {
            field = value;
            _anchored = false;
        }
    }

    /// <summary>Whether the two joined bodies still collide with each other.</summary>
    public bool EnableCollision { get; set; }

    /// <summary>In newtons; infinite never breaks.</summary>
    public float BreakForce
    {
        get;
        set
        {
            if (FiniteInput.AcceptUnbounded(value, this, "break force"))
                field = value;
        }
    } = float.PositiveInfinity;

    /// <summary>In newton metres; infinite never breaks.</summary>
    public float BreakTorque
    {
        get;
        set
        {
            if (FiniteInput.AcceptUnbounded(value, this, "break torque"))
                field = value;
        }
    } = float.PositiveInfinity;

    /// <summary>The force the joint held its body with in the last step, in newtons.</summary>
    public Vector3 CurrentForce { get; private set; }

    /// <summary>The torque the joint held its body with in the last step, in newton metres.</summary>
    public Vector3 CurrentTorque { get; private set; }

    public Body3D? Body => Get<Body3D>();

    internal int IndexA { get; set; }
    internal int IndexB { get; set; }
    internal bool IsBroken { get; private set; }

    /// <summary>Takes the present poses as the ones to hold, at the first step and whenever the connected body changes.</summary>
    internal void Anchor(Body3D body)
    {
        if (_anchored)
            return;
        _anchored = true;
        Body3D? other = ConnectedBody;
        Vector3 center = body.CenterOfMass;
        Quaternion otherRotation = other?.Rotation ?? Quaternion.Identity;
        _anchorOnB = other is null ? center : Quaternion.Conjugate(otherRotation) * (center - other.CenterOfMass);
        _relativeRotation = Quaternion.Conjugate(otherRotation) * body.Rotation;
        _linearImpulse = _angularImpulse = Vector3.Zero;
    }

    internal void Prepare(ContactSolver solver, float seconds)
    {
        Body3D body = Body!;
        Body3D? other = ConnectedBody;
        ref SolverBody a = ref solver.BodyAt(IndexA);
        ref SolverBody b = ref solver.BodyAt(IndexB);
        Quaternion otherRotation = other?.Rotation ?? Quaternion.Identity;
        Vector3 otherCenter = other?.CenterOfMass ?? Vector3.Zero;
        _arm = otherRotation * _anchorOnB;
        _drift = (otherCenter + _arm - body.CenterOfMass) * (Stiffness / seconds);

        Quaternion error = body.Rotation * Quaternion.Conjugate(otherRotation * _relativeRotation);
        if (error.W < 0)
            error = new Quaternion(-error.X, -error.Y, -error.Z, -error.W);
        _twist = 2 * new Vector3(error.X, error.Y, error.Z) * (Stiffness / seconds);

        Vector3 mass = a.InverseMass + b.InverseMass;
        Matrix4x4 cross = CrossMatrix(_arm);
        Matrix4x4 linear = cross * b.InverseInertia * Matrix4x4.Transpose(cross);
        linear.M11 += mass.X;
        linear.M22 += mass.Y;
        linear.M33 += mass.Z;
        _linearMass = Invert3(linear);
        _angularMass = Invert3(a.InverseInertia + b.InverseInertia);

        ref Motion ma = ref solver.MotionAt(IndexA);
        ref Motion mb = ref solver.MotionAt(IndexB);
        ContactSolver.Apply(in a, in b, ref ma, ref mb, Vector3.Zero, _arm, _linearImpulse);
        ApplyTurn(in a, in b, ref ma, ref mb, _angularImpulse);
    }

    internal void Solve(ContactSolver solver)
    {
        ref SolverBody a = ref solver.BodyAt(IndexA);
        ref SolverBody b = ref solver.BodyAt(IndexB);
        ref Motion ma = ref solver.MotionAt(IndexA);
        ref Motion mb = ref solver.MotionAt(IndexB);
        Vector3 spin = mb.Spin - ma.Spin;
        Vector3 turn = -Vector3.TransformNormal(spin - _twist, _angularMass);
        ApplyTurn(in a, in b, ref ma, ref mb, turn);
        _angularImpulse += turn;

        Vector3 velocity = ContactSolver.RelativeVelocity(ref ma, ref mb, Vector3.Zero, _arm);
        Vector3 impulse = -Vector3.TransformNormal(velocity + _drift, _linearMass);
        ContactSolver.Apply(in a, in b, ref ma, ref mb, Vector3.Zero, _arm, impulse);
        _linearImpulse += impulse;
    }

    /// <summary>Reads the step's force and torque, and breaks when either passes its limit.</summary>
    internal void Finish(float seconds)
    {
        CurrentForce = -_linearImpulse / seconds;
        CurrentTorque = -_angularImpulse / seconds;
        if (CurrentForce.Length() > BreakForce || CurrentTorque.Length() > BreakTorque)
            IsBroken = true;
    }

    /// <summary>Tells the object and removes the joint, after the step's contacts.</summary>
    internal void ReportBreak()
    {
        float force = CurrentForce.Length();
        SceneObject.Send<IJointBreakHandler3D, float>(force, static (handler, force) => handler.OnJointBroke(force));
        Body?.WakeUp();
        ConnectedBody?.WakeUp();
        Destroy();
    }

    protected override void OnActivate() => World3D.Current.Joints.Add(this);

    protected override void OnDeactivate()
    {
        World3D.Current.Joints.Remove(this);
        _anchored = false;
    }

    private static void ApplyTurn(in SolverBody a, in SolverBody b, ref Motion ma, ref Motion mb, Vector3 impulse)
    {
        ma.Spin -= Vector3.TransformNormal(impulse, a.InverseInertia);
        mb.Spin += Vector3.TransformNormal(impulse, b.InverseInertia);
    }

    /// <summary>The matrix that crosses a vector with <paramref name="v"/> from the left, as rows act on them.</summary>
    private static Matrix4x4 CrossMatrix(Vector3 v) =>
        new(0, v.Z, -v.Y, 0, -v.Z, 0, v.X, 0, v.Y, -v.X, 0, 0, 0, 0, 0, 1);

    private static Matrix4x4 Invert3(Matrix4x4 m)
    {
        (m.M14, m.M24, m.M34, m.M41, m.M42, m.M43, m.M44) = (0, 0, 0, 0, 0, 0, 1);
        return Matrix4x4.Invert(m, out Matrix4x4 inverse) ? inverse with { M44 = 0 } : default;
    }
}
