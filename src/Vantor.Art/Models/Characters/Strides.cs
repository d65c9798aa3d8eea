namespace Vantor.Art;

/// <summary>
/// Plays a rig's run clip while its object moves over the ground and its idle clip while it stands, so that anything
/// that moves a figure, from a navigation agent to a tween, looks like walking. The animator may sit on the object or
/// below it.
/// </summary>
public sealed class Strides : Component
{
    private static readonly int Idle = StateHash.Of(RigClips.Idle.Name);
    private static readonly int Run = StateHash.Of(RigClips.Run.Name);

    /// <summary>Faster than this, in metres a second, counts as moving; a little slower than it counts as standing.</summary>
    public float movingSpeed = 0.35f;

    public float fadeSeconds = 0.12f;

    [Transient]
    private Animator? _animator;

    [Transient]
    private Vector3 _last;

    [Transient]
    private bool _moving;

    protected override void OnBegin()
    {
        _animator = Get<Animator>() ?? FindInChildren<Animator>();
        _last = Transform.Position;
    }

    protected override void LateTick()
    {
        if (_animator is null || Clock.Delta <= 0)
            return;
        var position = Transform.Position;
        var speed = Vector3.Distance(position with { Y = 0 }, _last with { Y = 0 }) / Clock.Delta;
        _last = position;
        // The gap between the two speeds keeps a figure that slows to a halt from flickering between the clips.
        var moving = _moving ? speed > movingSpeed * 0.6f : speed > movingSpeed;
        if (moving == _moving)
            return;
        _moving = moving;
        var state = _animator.CurrentState().Hash;
        if (state == Idle || state == Run || state == 0)
            _animator.FadeTo(moving ? Run : Idle, fadeSeconds);
    }
}
