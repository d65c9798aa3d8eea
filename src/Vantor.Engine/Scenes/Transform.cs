namespace Vantor.Engine;

/// <summary>An object's pose, and its place in the tree.</summary>
public partial class Transform : Component
{
    [Stored]
    private Vector3 _localPosition;

    [Stored]
    private Quaternion _localRotation = Quaternion.Identity;

    [Stored]
    private Vector3 _localScale = Vector3.One;

    private Matrix4x4 _localToWorld;
    private bool _stale = true;

    // Change stamps from one ever-rising count, so that a parent's move shows below it without a walk down the tree.
    // The count is shared by the runs of every thread, and only ever compared, so it needs no fresh start.
    private static long LastStamp;
    private long _changedAt = 1;
    private long _seenAt;

    /// <summary>
    /// Rises with every change of any pose, so that a reader that keeps shapes in the world, such as the 3D physics,
    /// can tell at once that none moved since it last looked.
    /// </summary>
    // A plain read of a long is whole on a 64-bit process, and cheaper than the locked one for a short ray's cast,
    // which asks whether anything moved before it walks the physics' tree.
    internal static long PoseEpoch =>
        Environment.Is64BitProcess ? Volatile.Read(ref LastStamp) : Interlocked.Read(ref LastStamp);

    /// <summary>Changes when the world pose may have changed since <see cref="LocalToWorld"/> was last read.</summary>
    internal int PoseVersion { get; private set; }

    // Those that keep something made from this pose, told each time it goes stale. The 3D physics places again only
    // the shapes of poses that changed: walking every collider whenever anything moved took half of a character's move
    // and world step among 200 boxes.
    private IPoseWatcher? _watchers;

    /// <summary>Tells a watcher each time the world pose goes stale after a read, until it is unwatched.</summary>
    internal void Watch(IPoseWatcher watcher)
    {
        watcher.NextWatcher = _watchers;
        _watchers = watcher;
    }

    internal void Unwatch(IPoseWatcher watcher)
    {
        if (_watchers == watcher)
            _watchers = watcher.NextWatcher;
        else
        {
            for (IPoseWatcher? at = _watchers; at is not null; at = at.NextWatcher)
            {
                if (at.NextWatcher == watcher)
                {
                    at.NextWatcher = watcher.NextWatcher;
                    break;
                }
            }
        }
        watcher.NextWatcher = null;
    }

    /// <summary>A subclass that derives its position overrides this, and calls <see cref="InvalidatePose"/> when it moves.</summary>
    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set => SetPose(ref _localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => SetPose(ref _localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => SetPose(ref _localScale, value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? _localRotation : Parent.Rotation * _localRotation;
        set =>
            LocalRotation = Parent is null
                ? value
                : Quaternion.Normalize(Quaternion.Conjugate(Parent.Rotation) * value);
    }

    public Vector3 LocalEulerAngles
    {
        get => _localRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>The product of the scales up to the root; exact unless a parent is both turned and unevenly scaled.</summary>
    public Vector3 WorldScale => Parent is null ? _localScale : Parent.WorldScale * _localScale;

    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set => Rotation = Quaternion.LookRotation(value);
    }

    public Vector3 Right => Rotation * Vector3.Right;
    public Vector3 Up => Rotation * Vector3.Up;

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_stale)
            {
                var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation);
                local.Translation = LocalPosition;
                _localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
                _stale = false;
            }
            return _localToWorld;
        }
    }

    /// <summary>The inverse of <see cref="LocalToWorld"/>; an axis that is scaled to nothing maps to 0.</summary>
    public Matrix4x4 WorldToLocal =>
        Matrix4x4.Invert(LocalToWorld, out var inverse)
            ? inverse
            : Matrix4x4.CreateTranslation(-Position)
                * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotation))
                * Matrix4x4.CreateScale(Unscale(Vector3.One, WorldScale));

    /// <summary>
    /// Set whenever this pose or a parent's changes, re-parenting included; whoever watches it clears it once seen.
    /// </summary>
    public bool HasChanged
    {
        get
        {
            for (var node = this; node is not null; node = node.Parent)
            {
                if (node._changedAt > _seenAt)
                    return true;
            }
            return false;
        }
        set
        {
            if (value)
                _changedAt = Interlocked.Increment(ref LastStamp);
            else
                _seenAt = Interlocked.Read(ref LastStamp);
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorld);

    public Vector3 TransformDirection(Vector3 local) => Rotation * local;

    /// <summary>An axis that is scaled to nothing maps to 0.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = Parent?.InverseTransformPoint(world) ?? world;
        return Unscale(Quaternion.Conjugate(_localRotation) * (inParent - LocalPosition), _localScale);
    }

    public Vector3 InverseTransformVector(Vector3 world) =>
        Unscale(Quaternion.Conjugate(_localRotation) * (Parent?.InverseTransformVector(world) ?? world), _localScale);

    public Vector3 InverseTransformDirection(Vector3 world) => Quaternion.Conjugate(Rotation) * world;

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation) =>
        (Position, Rotation) = (position, rotation);

    public void LookAt(Vector3 point) => Forward = point - Position;

    /// <summary>Turns about the object's own axes.</summary>
    public void Rotate(Vector3 degrees) =>
        LocalRotation = Quaternion.Normalize(_localRotation * Quaternion.Euler(degrees));

    /// <summary>Drops the cached world matrices of this transform and those below it.</summary>
    protected void InvalidatePose()
    {
        _changedAt = Interlocked.Increment(ref LastStamp);
        if (_stale)
            return;

        _stale = true;
        PoseVersion++;
        for (IPoseWatcher? watcher = _watchers; watcher is not null; watcher = watcher.NextWatcher)
            watcher.PoseChanged();
        foreach (var child in _children)
            child.InvalidatePose();
    }

    private static Vector3 Unscale(Vector3 vector, Vector3 scale) =>
        new(
            scale.X == 0f ? 0f : vector.X / scale.X,
            scale.Y == 0f ? 0f : vector.Y / scale.Y,
            scale.Z == 0f ? 0f : vector.Z / scale.Z
        );

    private void SetPose<T>(ref T part, T value)
        where T : IEquatable<T>
    {
        if (part.Equals(value))
            return;

        part = value;
        InvalidatePose();
    }
}
