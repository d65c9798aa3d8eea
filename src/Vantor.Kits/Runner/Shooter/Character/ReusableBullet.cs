using Vantor.ShooterRunner.Helper;
using Vantor.VuvorIdovudEveze.RoadGenerator;

namespace Vantor.ShooterRunner;

/// <summary>
/// A pooled bullet: it flies straight on, or rides the road by its follower, bounces its visual, damages what it
/// hits and stops on what is solid, after its time or past its distance.
/// </summary>
public sealed partial class ReusableBullet : AReusableItem
{
    public HermiteCurve _bounceCurve = HermiteCurve.Polyline((0, 0), (0.5f, 1), (1, 0));
    public Collider3D? collider;
    public RoadTrackerExtension? _tracker;
    public Transform? _visualAnchor;
    public Body3D? _rigidbody;
    public bool destroyByTime;
    public bool destroyByDistance = true;
    public float _bounceMinY;

    private BulletData _data;

    private RunnerCharacter? _character;

    private float _currentTime;

    private Vector3 _startPos;

    private float _bounceFrequency;

    private Vector3 _startingScale = Vector3.One;

    private bool _active;

    public override bool IsActive => _active;

    public bool DestroyByTime => destroyByTime;

    public bool DestroyByDistance => destroyByDistance;

    public Vector3 StartingScale => _startingScale;

    public RoadTrackerExtension? TrackerModule => _tracker;

    public BulletData Data => _data;

    public RunnerCharacter? Character => _character;

    /// <summary>
    /// Arms the bullet. One that rides the road carries the bullet's speed on its follower and keeps its body still,
    /// so that it moves once, along the road.
    /// </summary>
    public void Init(
        RoadTracker tracker,
        BulletData data,
        float angle,
        RunnerCharacter? character,
        float bounceFrequency
    )
    {
        var speed = data.speed;
        if (_tracker is { UseExtension: true } follower)
        {
            data.speed = 0;
            follower.Init(tracker, speed);
        }
        _data = data;
        _character = character;
        _startPos = Transform.Position;
        _bounceFrequency = bounceFrequency;
        Transform.LocalRotation = Quaternion.AngleAxis(angle, Vector3.UnitY);
    }

    /// <summary>
    /// Sets right, on the template, what would keep every bullet of it flying for ever or at no place: stopped neither
    /// by time nor by distance, a bullet that misses is never taken back into its pool (it then stops past its
    /// distance), and a bounce floor of no number puts its visual at NaN (0 stands in). Says which it set right.
    /// </summary>
    internal List<string> Mend()
    {
        var faults = new List<string>();
        if (!destroyByTime && !destroyByDistance)
        {
            faults.Add(
                $"bullet {SceneObject.Name} stops neither by time nor by distance, so one that misses flies for ever; it stops past its distance"
            );
            destroyByDistance = true;
        }
        if (!float.IsFinite(_bounceMinY))
        {
            faults.Add(
                $"bullet {SceneObject.Name}'s {nameof(_bounceMinY)} is {_bounceMinY}, not a number, so 0 stands in"
            );
            _bounceMinY = 0;
        }
        return faults;
    }

    /// <summary>Damages what carries <see cref="IRunnerDamageable"/>, and stops on what is solid.</summary>
    public void Hit(Collider3D other)
    {
        if (!_active || other.SceneObject.Get<IRunnerDamageable>() is not { } target)
            return;
        target.Hit(_data.damage);
        if (target.IsSolid())
            Stop();
    }

    public override void Stop()
    {
        _currentTime = 0;
        StopImmediately();
    }

    public override void StopImmediately()
    {
        _active = false;
        SceneObject.SetActive(false);
    }

    protected override void OnCreate()
    {
        if (collider is not null)
            TriggerChecker.SubscribeIn(collider, Hit);
        _startingScale = Transform.LocalScale;
    }

    protected override void OnPlay()
    {
        _active = true;
        SceneObject.SetActive(true);
        _startPos = Transform.Position;
        _currentTime = 0;
    }

    protected override void PhysicsTick()
    {
        if (!_active)
            return;
        var step = Clock.FixedDelta;
        _currentTime += step;
        if (_bounceFrequency > 0 && _visualAnchor is not null)
        {
            var phase = MathX.Clamp01(_currentTime % _bounceFrequency / _bounceFrequency);
            _visualAnchor.LocalPosition = _visualAnchor.LocalPosition with
            {
                Y = _bounceCurve.Evaluate(phase) + _bounceMinY,
            };
        }
        var next = Transform.Position + Transform.Forward * (_data.speed * step);
        if (_rigidbody is not null)
            _rigidbody.MoveTo(next);
        else
            Transform.Position = next;
        if (destroyByTime && _currentTime > _data.destroyTime)
            Stop();
        else if (destroyByDistance && Vector3.Distance(Transform.Position, _startPos) > _data.destroyDistance)
            Stop();
    }
}
