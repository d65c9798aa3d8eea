using Vantor.VuvorIdovudEveze.RoadGenerator;

namespace Vantor.ShooterRunner.Helper;

/// <summary>Moves a body along the road at a speed, keeping an offset from the road point in the road's frame.</summary>
public class RoadTrackerExtension : Component
{
    public Transform? body;

    /// <summary>Follow the road; otherwise move straight ahead.</summary>
    public bool useExtension = true;
    public bool showGizmo;

    private RoadTracker _tracker;

    private Vector3 _trackerDiff;

    private Vector3 _diff;

    private float _speed;

    public bool UseExtension
    {
        get => useExtension;
        set => useExtension = value;
    }

    public RoadTracker Tracker => _tracker;

    public float Speed => _speed;

    /// <summary>
    /// Takes a copy of the tracker and a speed. Following the road, the copy is settled on its spot and the offset is
    /// the plain world difference to it; callers that want a road-frame offset set it afterwards.
    /// </summary>
    public virtual void Init(RoadTracker tracker, float speed)
    {
        _tracker = tracker;
        _speed = speed;
        if (!useExtension || !_tracker.IsValid)
            return;
        _tracker.Update(_tracker.roadGenerator!, _tracker.CurrentItemIndex, _tracker.CurrentPercentage);
        _tracker.MoveForwardByPercent(0);
        _trackerDiff = Transform.Position - _tracker.CurrentPosition;
    }

    public void SetDiff(Vector3 trackerDiff) => _trackerDiff = trackerDiff;

    public Vector3 GetDiff() => _trackerDiff;

    protected override void Tick()
    {
        if (body is null)
            return;
        var dt = Clock.Delta;
        if (!useExtension)
        {
            body.Position = Transform.Position + Transform.Forward * _speed * dt;
            return;
        }
        if (!_tracker.IsValid)
            return;
        // By true length, so that the speed is in units a second: a walk by estimated length runs slow on curves and long pieces.
        _tracker.MoveForwardSmallAmount(_speed * dt);
        var pose = _tracker.Current;
        Transform.Rotation = pose.Rotation;
        _diff = pose.Position + pose.Rotation * _trackerDiff;
        body.Position = _diff;
    }
}
