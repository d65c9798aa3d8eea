namespace Vantor.AnimatorAI;

/// <summary>A target that code sets: a transform with a local offset, or a world position.</summary>
public sealed class TargetAIComponent : Component, IAITarget
{
    private Transform? _target;

    private Vector3 _targetPos;

    public float StoppingDistance
    {
        get;
        set => field = Refuse.BelowZero(value, nameof(StoppingDistance));
    }

    public Vector3 WorldTarget => _target is null ? _targetPos : _target.TransformPoint(_targetPos);

    public void SetTarget(Transform target, Vector3 relativePos) => (_target, _targetPos) = (target, relativePos);

    public void SetTarget(Transform target) => SetTarget(target, Vector3.Zero);

    public void SetTarget(Vector3 worldPos) => (_target, _targetPos) = (null, worldPos);

    /// <summary>Until set, the target is the object itself.</summary>
    protected override void OnCreate() => SetTarget(Transform);
}
