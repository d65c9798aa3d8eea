/*
 * Steers a projectile at a unit and hands the outcome to the callback given to Fire. Each
 * PhysicsTick checks first for a missing unit, then for expiry, and only then steers through
 * UpdateFollow; arrival and expiry both end in Finish. OnDeactivate clears the fired flag, without
 * which another Fire throws.
 */
namespace Vantor.War;

/// <summary>Homes in on a unit and reports the hit when it gets there, or reports nothing hit when its time runs out.</summary>
public sealed class FollowingProjectile : AProjectile
{
    /// <summary>Metres a second.</summary>
    public float speed;
    public Body3D rb = null!;
    public ReusableReference onHitEffect;
    public ReusableReference onTheFlyEffect;

    private Action<AProjectile, IDamagable?>? _handleHit;

    private Target _target;

    private bool _fired;

    public override void Fire(Target target, Action<AProjectile, IDamagable?> handleHit)
    {
        if (_fired)
            throw AlreadyFired();
        (_handleHit, _target) = (handleHit, target);
        Enabled = true;
        _fired = true;
        FireTime = Clock.FixedTime;
        ProjectileEffects.Follow(ref onTheFlyEffect, Transform, spawn: true);
    }

    /// <summary>True once the target is within one step.</summary>
    public bool UpdateFollow()
    {
        var d = _target.CalculatedTarget - Transform.Position;
        var step = speed * Clock.FixedDelta;
        // Tested before steering, so the body does not overshoot: with speed 10 and a FixedDelta
        // of 0.02, anything nearer than 0.2 counts as reached.
        if (d.LengthSquared() < step * step)
            return true;
        rb.Velocity = d.Normalized * speed;
        // A velocity near zero gives no direction to look along, so the rotation is kept.
        if (rb.Velocity.LengthSquared() > 0.001f)
            rb.TurnTo(Quaternion.LookRotation(rb.Velocity, Vector3.Up));
        return false;
    }

    protected override void PhysicsTick()
    {
        if (!_fired)
            return;
        // Without a unit the projectile is recycled here and the callback is not called.
        if (_target.TargetUnit is not { } unit)
        {
            Recycle();
            return;
        }
        if (HasExpired)
        {
            _target = default;
            Enabled = false;
            Finish(null);
            return;
        }
        ProjectileEffects.Follow(ref onTheFlyEffect, Transform, spawn: false);
        if (!UpdateFollow())
            return;
        rb.Velocity = Vector3.Zero;
        _target = default;
        Finish(unit);
    }

    protected override void OnDeactivate()
    {
        _fired = false;
        _target = default;
        onTheFlyEffect.Stop();
    }

    private void Finish(IDamagable? unit)
    {
        if (_handleHit is not { } handleHit)
            return;
        var at = unit is null ? Transform.LocalPosition : ProjectileEffects.ToLocal(Transform, unit.GetPosition());
        onHitEffect.SpawnItem(at, Transform.Parent);
        // Cleared before the call, so one Fire reports at most once and a callback stored during
        // handleHit is not wiped.
        _handleHit = null;
        handleHit(this, unit);
    }
}
