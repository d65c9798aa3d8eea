namespace Vantor.Engine;

/// <summary>The body's side of the step: where it is, how it moves and what it weighs.</summary>
public sealed partial class Body3D
{
    // A kinematic transform that jumps farther than this in a step was put there, not moved there, and pushes nothing.
    private const float TeleportDistance = 5;

    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private Vector3 _force;
    private Vector3 _torque;
    private Vector3? _destination;
    private Quaternion? _destinationRotation;
    private Vector3 _position;
    private Quaternion _rotation = Quaternion.Identity;
    private Vector3 _shownFrom;
    private Quaternion _shownFromRotation = Quaternion.Identity;
    private bool _simulated;
    private int _writtenPose = -1;
    private bool _asleep;
    private bool _stopped;
    private float _sleepTime;
    private bool _massStale = true;
    private bool _centerOfMassSet;
    private bool _inertiaSet;
    private Vector3 _localCenterOfMass;
    private Vector3 _inertia = Vector3.One;
    private Vector3 _inverseInertia = Vector3.One;
    private Matrix4x4 _inverseInertiaWorld = Matrix4x4.Identity;

    /// <summary>Its index among the solver's bodies, valid while the stamp is the solver's present one.</summary>
    internal int SolverIndex;
    internal int SolverStamp;

    /// <summary>Its index among the island finder's bodies, valid in the step it is stamped with.</summary>
    internal int IslandIndex;
    internal int IslandStamp = -1;

    /// <summary>The last step in which friction could not hold one of its touches.</summary>
    internal int SlipStamp = -1;

    /// <summary>The colliders that belong to it, kept by the world.</summary>
    internal List<Collider3D> Colliders { get; } = [];

    internal bool IsDynamic => Kind == BodyKind.Dynamic;

    /// <summary>Takes part in the solver as a mover: dynamic and awake.</summary>
    internal bool IsMoving => Kind == BodyKind.Dynamic && !_asleep;

    internal Vector3 CenterOfMass => _position + _rotation * _localCenterOfMass;

    /// <summary>Per world axis, 0 where the body cannot move.</summary>
    internal Vector3 InverseMass
    {
        get
        {
            if (!IsMoving)
                return Vector3.Zero;
            float inverse = 1 / Mass;
            return new Vector3(
                Frozen(BodyConstraints3D.FreezePositionX) ? 0 : inverse,
                Frozen(BodyConstraints3D.FreezePositionY) ? 0 : inverse,
                Frozen(BodyConstraints3D.FreezePositionZ) ? 0 : inverse
            );
        }
    }

    internal Matrix4x4 InverseInertiaWorld => IsMoving ? _inverseInertiaWorld : default;

    internal float SleepTime => _sleepTime;

    internal void MarkMassStale() => _massStale = true;

    /// <summary>Reads a pose that code gave the transform, and readies the velocities for the step.</summary>
    internal void BeginStep(float seconds, Vector3 gravity)
    {
        bool placed = !_simulated || Transform.PoseVersion != _writtenPose;
        Vector3 before = _position;
        if (placed)
        {
            Vector3 position = Transform.Position;
            Quaternion rotation = Transform.Rotation;
            if (!Finite.Is(position) || !Finite.Is(rotation))
            {
                // Code put the object somewhere that is not a place: it goes back to where the body was.
                Log.Error(
                    $"Body3D on '{SceneObject.Name}': its object was put at {position}, which is not a finite place; it stays at {_position}."
                );
                Transform.SetPositionAndRotation(_position, _rotation);
                _writtenPose = Transform.PoseVersion;
            }
            else
            {
                (_position, _rotation) = (position, rotation);
                if (_simulated && IsDynamic)
                    WakeUp();
            }
        }
        bool wasSimulated = _simulated;
        _simulated = true;
        UpdateMass();
        (_shownFrom, _shownFromRotation) = (_position, _rotation);

        if (Kind != BodyKind.Dynamic)
        {
            BeginKinematic(seconds, placed && wasSimulated ? before : _position);
            return;
        }
        if (_destination is { } destination)
            _position = destination;
        if (_destinationRotation is { } turn)
            _rotation = turn;
        (_destination, _destinationRotation) = (null, null);
        if (_asleep)
        {
            _force = _torque = Vector3.Zero;
            return;
        }

        UpdateInverseInertia();
        _velocity += seconds * ((UseGravity ? gravity : Vector3.Zero) + _force / Mass);
        _angularVelocity += seconds * Vector3.TransformNormal(_torque, _inverseInertiaWorld);
        _force = _torque = Vector3.Zero;
        _velocity /= 1 + seconds * Math.Max(LinearDamping, 0);
        _angularVelocity /= 1 + seconds * Math.Max(AngularDamping, 0);
        if (_angularVelocity.Length() > MaxAngularVelocity)
            _angularVelocity = _angularVelocity.Normalized * MaxAngularVelocity;
        ApplyConstraints();
        if (!Sane(_velocity) || !Sane(_angularVelocity))
            Stop();
    }

    // A speed past this comes only from a runaway push, and its products in the solver leave single precision.
    private const float FastestSane = 1e6f;

    private static bool Sane(Vector3 v) => Finite.Is(v) && v.LengthSquared() < FastestSane * FastestSane;

    /// <summary>
    /// Whether the body ended its step somewhere; if not, it is stopped where the step began, so that nothing it
    /// touches next takes the fault on.
    /// </summary>
    internal void EndStep()
    {
        if (!Finite.Is(_position) || !Finite.Is(_rotation) || !Sane(_velocity) || !Sane(_angularVelocity))
            Stop();
    }

    /// <summary>
    /// Numbers that were each finite can still add up to a motion that is not, as a torque near the largest float each
    /// step: the body is put back where the step began, at rest, and named once.
    /// </summary>
    private void Stop()
    {
        if (!_stopped)
            Log.Error(
                $"Body3D on '{SceneObject.Name}': its motion stopped being a finite number; it is stopped where the step began."
            );
        _stopped = true;
        (_position, _rotation) = (_shownFrom, _shownFromRotation);
        _velocity = _angularVelocity = _force = _torque = Vector3.Zero;
    }

    /// <summary>A kinematic body's velocities are those that carry it to its destination, or that carried its transform.</summary>
    private void BeginKinematic(float seconds, Vector3 from)
    {
        Vector3 target = _destination ?? _position;
        Quaternion turn = _destinationRotation ?? _rotation;
        Vector3 travel = _destination is null ? _position - from : target - _position;
        _velocity = travel.Length() > TeleportDistance ? Vector3.Zero : travel / seconds;
        _angularVelocity = _destinationRotation is null ? Vector3.Zero : TurnRate(_rotation, turn, seconds);
        if (_destination is null)
            _position = from;
        _force = _torque = Vector3.Zero;
    }

    /// <summary>
    /// Moves the body over the step by its velocity, and by the solver's push out of overlaps. A fast body may travel
    /// for less than the step, where a sweep found something in its way.
    /// </summary>
    internal void Integrate(float travelSeconds, Vector3 push, Vector3 turnPush, float seconds)
    {
        if (Kind != BodyKind.Dynamic)
        {
            _position = _destination ?? _position + _velocity * seconds;
            _rotation = _destinationRotation ?? _rotation;
            (_destination, _destinationRotation) = (null, null);
            return;
        }
        if (_asleep)
            return;
        Vector3 center = CenterOfMass + (_velocity + push) * travelSeconds;
        Vector3 spin = _angularVelocity + turnPush;
        Quaternion turned = _rotation + new Quaternion(spin * (seconds / 2), 0) * _rotation;
        _rotation = Quaternion.Normalize(turned);
        _position = center - _rotation * _localCenterOfMass;
    }

    /// <summary>Puts the transform where the simulation has the body.</summary>
    internal void WritePose()
    {
        Transform.SetPositionAndRotation(_position, _rotation);
        _writtenPose = Transform.PoseVersion;
    }

    /// <summary>Shows a pose between the step before and the last one.</summary>
    internal void Show(float share)
    {
        if (!Interpolate || !_simulated || Transform.PoseVersion != _writtenPose)
            return;
        Transform.SetPositionAndRotation(
            Vector3.Lerp(_shownFrom, _position, share),
            Quaternion.Slerp(_shownFromRotation, _rotation, share)
        );
        _writtenPose = Transform.PoseVersion;
    }

    internal void SetVelocities(Vector3 velocity, Vector3 angularVelocity)
    {
        (_velocity, _angularVelocity) = (velocity, angularVelocity);
        ApplyConstraints();
        if (!Sane(_velocity) || !Sane(_angularVelocity))
            Stop();
    }

    /// <summary>Its kinetic energy per kilogram, which its <see cref="SleepThreshold"/> is measured against.</summary>
    internal float Energy =>
        0.5f * (_velocity.LengthSquared() + Vector3.Dot(_angularVelocity * _angularVelocity, _inertia) / Mass);

    /// <summary>
    /// Whether the body sped up steadily over the last two stretches of time that <see cref="NoteSpeed"/> closed: in
    /// each, faster at its close, the same way on, by more than a gain a second. A ball rolling from rest down a gentle
    /// slope, or a box sliding off one a little too steep for its friction, is slow for a while but not at rest, and
    /// would stop dead if it slept. Two stretches, as a stack that settles bounces a little, faster for a moment.
    /// </summary>
    internal bool Gaining => _gained && _gainedBefore;

    private bool _gained;
    private bool _gainedBefore;

    // The velocity at the close of the last stretch.
    private Vector3 _stretchVelocity;

    /// <summary>Closes a stretch of the given length: compares the velocity now with the one it began with.</summary>
    internal void NoteSpeed(float seconds, float gain)
    {
        _gainedBefore = _gained;
        _gained =
            _velocity.Length() - _stretchVelocity.Length() > gain * seconds
            && Vector3.Dot(_velocity, _stretchVelocity) >= 0;
        _stretchVelocity = _velocity;
    }

    /// <summary>Counts how long the body's group has been calm, or starts again.</summary>
    internal void UpdateCalm(float seconds, bool calm) => _sleepTime = calm ? _sleepTime + seconds : 0;

    internal void FallAsleep()
    {
        _asleep = true;
        _velocity = _angularVelocity = Vector3.Zero;
    }

    private bool Frozen(BodyConstraints3D axis) => (Constraints & axis) != 0;

    private void ApplyConstraints()
    {
        if (Constraints == BodyConstraints3D.None)
            return;
        _velocity = new Vector3(
            Frozen(BodyConstraints3D.FreezePositionX) ? 0 : _velocity.X,
            Frozen(BodyConstraints3D.FreezePositionY) ? 0 : _velocity.Y,
            Frozen(BodyConstraints3D.FreezePositionZ) ? 0 : _velocity.Z
        );
        _angularVelocity = new Vector3(
            Frozen(BodyConstraints3D.FreezeRotationX) ? 0 : _angularVelocity.X,
            Frozen(BodyConstraints3D.FreezeRotationY) ? 0 : _angularVelocity.Y,
            Frozen(BodyConstraints3D.FreezeRotationZ) ? 0 : _angularVelocity.Z
        );
    }

    /// <summary>The inverse inertia about world axes: R D R^T, with the frozen axes taken out.</summary>
    private void UpdateInverseInertia()
    {
        Vector3 x = _rotation * Vector3.UnitX;
        Vector3 y = _rotation * Vector3.UnitY;
        Vector3 z = _rotation * Vector3.UnitZ;
        Vector3 d = _inverseInertia;
        var m = new Matrix4x4(
            d.X * x.X * x.X + d.Y * y.X * y.X + d.Z * z.X * z.X,
            d.X * x.X * x.Y + d.Y * y.X * y.Y + d.Z * z.X * z.Y,
            d.X * x.X * x.Z + d.Y * y.X * y.Z + d.Z * z.X * z.Z,
            0,
            d.X * x.Y * x.X + d.Y * y.Y * y.X + d.Z * z.Y * z.X,
            d.X * x.Y * x.Y + d.Y * y.Y * y.Y + d.Z * z.Y * z.Y,
            d.X * x.Y * x.Z + d.Y * y.Y * y.Z + d.Z * z.Y * z.Z,
            0,
            d.X * x.Z * x.X + d.Y * y.Z * y.X + d.Z * z.Z * z.X,
            d.X * x.Z * x.Y + d.Y * y.Z * y.Y + d.Z * z.Z * z.Y,
            d.X * x.Z * x.Z + d.Y * y.Z * y.Z + d.Z * z.Z * z.Z,
            0,
            0,
            0,
            0,
            1
        );
        if ((Constraints & BodyConstraints3D.FreezeRotation) != 0)
        {
            Vector3 keep = new(
                Frozen(BodyConstraints3D.FreezeRotationX) ? 0 : 1,
                Frozen(BodyConstraints3D.FreezeRotationY) ? 0 : 1,
                Frozen(BodyConstraints3D.FreezeRotationZ) ? 0 : 1
            );
            m.M11 *= keep.X * keep.X;
            m.M12 *= keep.X * keep.Y;
            m.M13 *= keep.X * keep.Z;
            m.M21 *= keep.Y * keep.X;
            m.M22 *= keep.Y * keep.Y;
            m.M23 *= keep.Y * keep.Z;
            m.M31 *= keep.Z * keep.X;
            m.M32 *= keep.Z * keep.Y;
            m.M33 *= keep.Z * keep.Z;
        }
        _inverseInertiaWorld = m;
    }

    private Vector3 ApplyInverseInertia(Vector3 torque)
    {
        UpdateMass();
        UpdateInverseInertia();
        return Vector3.TransformNormal(torque, _inverseInertiaWorld);
    }

    private Vector3 ApplyInertia(Vector3 acceleration)
    {
        UpdateMass();
        Quaternion rotation = Rotation;
        Vector3 local = Quaternion.Conjugate(rotation) * acceleration;
        return rotation * (local * _inertia);
    }

    private static Vector3 TurnRate(Quaternion from, Quaternion to, float seconds)
    {
        Quaternion delta = to * Quaternion.Conjugate(from);
        if (delta.W < 0)
            delta = new Quaternion(-delta.X, -delta.Y, -delta.Z, -delta.W);
        Vector3 axis = new(delta.X, delta.Y, delta.Z);
        float sine = axis.Length();
        if (sine < 1e-7f)
            return Vector3.Zero;
        float angle = 2 * MathF.Atan2(sine, delta.W);
        return axis / sine * (angle / seconds);
    }

    private void UpdateMass()
    {
        if (!_massStale)
            return;
        _massStale = false;
        var (center, inertia) = MassProperties.Of(this);
        if (!_centerOfMassSet)
            _localCenterOfMass = center;
        if (!_inertiaSet)
            _inertia = inertia;
        _inverseInertia = new Vector3(
            _inertia.X > 1e-9f ? 1 / _inertia.X : 0,
            _inertia.Y > 1e-9f ? 1 / _inertia.Y : 0,
            _inertia.Z > 1e-9f ? 1 / _inertia.Z : 0
        );
    }
}
