using Vantor.War;

namespace Vantor.IdleGame;

/// <summary>
/// A plate that fires once somebody has stood on it for <see cref="activationTime"/> seconds, its loading look
/// scrubbed by the time stood; a navigation character that walks on it starts the count again. After firing it stays
/// quiet until the one who fired it steps off.
/// </summary>
public class DelayedPlateTrigger : TriggerUnitExtension
{
    /// <summary>A navigation character moving faster than this (squared, units a second) is walking, not standing.</summary>
    private const float StandingSpeedSquared = 0.01f;

    public string targetTag = "";
    public float activationTime = 1;
    public int layerMask = -1;
    public UIAnimatorController? controller;

    /// <summary>Scrubbed from 0 to 1 while loading.</summary>
    public int activationAnim;

    /// <summary>May refuse a collider that would start the plate.</summary>
    [Transient]
    public Func<Collider3D, bool>? filterFunction;

    private RoutineManager.Routine _activateRoutine;

    private Collider3D? _triggeringCollider;

    private float _loadStartTime;

    public event Action<DelayedPlateTrigger>? onTriggered;

    public override string TargetTag => targetTag;

    public Collider3D? TriggeringCollider => _triggeringCollider;

    /// <summary>The plate fires for whoever stands on it; it needs nothing of its unit.</summary>
    protected override void Initialize(IUnit? unit) { }

    protected override bool NeedsUnit => false;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (controller?.animator is not { } animator)
            return;
        animator.Speed = 0;
        Show(0);
    }

    protected override void TriggerEntered(Collider3D trigger, int newCount)
    {
        if (
            _triggeringCollider is not null
            || !layerMask.HasLayer(trigger.SceneObject.Layer)
            || filterFunction?.Invoke(trigger) == false
        )
            return;
        _triggeringCollider = trigger;
        _activateRoutine.Stop();
        _loadStartTime = Clock.Time;
        _activateRoutine = (controller ?? Require<UIAnimatorController>()).DoAction(null, -1, LoadingStep);
    }

    protected override void TriggerExited(Collider3D trigger, int newCount)
    {
        if (trigger != _triggeringCollider)
            return;
        _triggeringCollider = null;
        _activateRoutine.Stop();
        Show(0);
    }

    private void LoadingStep(float elapsed, object? data)
    {
        var now = Clock.Time;
        if (
            _triggeringCollider?.SceneObject.Get<BaseNavigationCharacter>() is { } walker
            && walker.moveModule.CurrentVelocity.LengthSquared() > StandingSpeedSquared
        )
            _loadStartTime = now;
        var loaded = (now - _loadStartTime) / activationTime;
        if (loaded < 1)
        {
            Show(loaded);
            return;
        }
        _activateRoutine.Stop();
        Show(0);
        onTriggered?.Invoke(this);
    }

    private void Show(float normalizedTime)
    {
        if (controller?.animator is { } animator)
            animator.Play(activationAnim, 0, normalizedTime);
    }
}
