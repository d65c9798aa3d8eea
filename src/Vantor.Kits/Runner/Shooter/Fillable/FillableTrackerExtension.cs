using Vantor.ShooterRunner.Helper;
using Vantor.VuvorIdovudEveze.RoadGenerator;

namespace Vantor.ShooterRunner;

/// <summary>Once the runner character collects its fillable, carries it along the road while sliding it to one side.</summary>
public sealed class FillableTrackerExtension : Component, IRoadElement
{
    public Collider3D? collider;
    public FillableObject? fillable;
    public RoadTrackerExtension? tracker;
    public float sideLimit = 2;

    /// <summary>Units a second, along the road and sideways.</summary>
    public float speed = 4;

    private bool _moveToBelt;

    private RoutineManager.Routine _slide;

    public bool IsMoving => _moveToBelt;

    /// <summary>The offset is not used: the fillable keeps where the road put it until it is collected.</summary>
    public void SetTracker(LevelPlayer player, RoadTracker rTracker, Pose localOffset)
    {
        if (collider is not null)
            TriggerChecker.SubscribeIn(collider, CheckRunnerHit);
        if (tracker is not null)
        {
            tracker.Init(rTracker, speed);
            tracker.Enabled = false;
            tracker.SetDiff(Vector3.Zero);
        }
        _slide.Stop();
        _slide = player.FixedRoutineManager.DoRoutine((_, _) => Slide());
    }

    public void StartMovement()
    {
        _moveToBelt = true;
        tracker?.Enabled = true;
    }

    public void StopMovement()
    {
        _moveToBelt = false;
        tracker?.Enabled = false;
    }

    protected override void OnTeardown() => _slide.Stop();

    private void Slide()
    {
        if (!_moveToBelt || tracker is null)
            return;
        var offset = tracker.GetDiff();
        var x = MathX.MoveTowards(offset.X, -sideLimit, speed * Clock.FixedDelta);
        tracker.SetDiff(new Vector3(x, offset.Y, 0));
    }

    private void CheckRunnerHit(Collider3D other)
    {
        if (fillable is null || fillable.IsCollected || !RunnerCharacter.TryGet(other, out _))
            return;
        fillable.Collect();
        StartMovement();
    }
}
