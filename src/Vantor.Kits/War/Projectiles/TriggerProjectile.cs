namespace Vantor.War;

/// <summary>
/// Flies straight at its target's position, pulled by an optional vertical force, and reports every enemy and every
/// piece of scenery that it touches on the way until its owner takes it back.
/// </summary>
public sealed class TriggerProjectile : AProjectile, ITriggerHandler3D
{
    /// <summary>Metres a second.</summary>
    public float speed = 12;

    /// <summary>A vertical force per physics step; negative pulls down.</summary>
    public float gravity;
    public Body3D rb = null!;
    public ReusableReference onHitEffect;
    public ReusableReference onTheFlyEffect;

    /// <summary>Stops, reporting nothing hit, once it has flown as far as its target was.</summary>
    public bool autoFinishWhenTargetReached;

    private Action<AProjectile, IDamagable?>? _handleHit;

    private Vector3 _startPos;

    private float _maxDistanceSqr;

    private bool _fired;

    public override void Fire(Target target, Action<AProjectile, IDamagable?> handleHit)
    {
        if (_fired)
            throw AlreadyFired();
        _handleHit = handleHit;
        _fired = true;
        Enabled = true;
        FireTime = Clock.FixedTime;
        _startPos = Transform.Position;
        var d = target.CalculatedTarget - _startPos;
        _maxDistanceSqr = d.LengthSquared();
        rb.UseGravity = false;
        rb.Velocity = d.Normalized * speed;
        if (d != Vector3.Zero)
        {
            var look = Quaternion.LookRotation(d, Vector3.Up);
            Transform.Rotation = look;
            rb.TurnTo(look);
        }
        ProjectileEffects.Follow(ref onTheFlyEffect, Transform, spawn: true);
    }

    public void OnOverlapBegan(Collider3D other)
    {
        if (!_fired || other.IsTrigger)
            return;
        if (other.SceneObject.Tag != DamagableExtensions.c_damagableTag || other.Get<IDamagable>() is not { } unit)
            Finish(null);
        else if (unit.IsAlive && (OwnCache?.IsEnemy(unit.Team, Team) ?? true))
            Finish(unit);
    }

    protected override void PhysicsTick()
    {
        if (!_fired)
            return;
        if (HasExpired)
        {
            Finish(null);
            Enabled = false;
            return;
        }
        ProjectileEffects.Follow(ref onTheFlyEffect, Transform, spawn: false);
        rb.AddForce(new Vector3(0, gravity * Clock.FixedDelta, 0));
        if (autoFinishWhenTargetReached && Vector3.DistanceSquared(Transform.Position, _startPos) > _maxDistanceSqr)
        {
            rb.Velocity = Vector3.Zero;
            Finish(null);
        }
    }

    protected override void OnDeactivate()
    {
        _fired = false;
        _handleHit = null;
        onTheFlyEffect.Stop();
    }

    // The callback stays: each later contact reports again, which is how a shot pierces.
    private void Finish(IDamagable? unit)
    {
        if (_handleHit is not { } handleHit)
            return;
        onHitEffect.SpawnItem(Transform.LocalPosition, Transform.Parent);
        handleHit(this, unit);
    }
}
