namespace Vantor.War;

/// <summary>
/// A pooled projectile on a rigid body. Whoever fires it passes a hit callback and decides when it goes back to the
/// level's projectile cache.
/// </summary>
public abstract partial class AProjectile : Component
{
    public float maxLifeTime = 100;

    private Cache? _cache;

    [Transient]
    public AProjectile? Template { get; set; }

    [Transient]
    public int Team { get; set; }

    [Transient]
    public int HitCount { get; set; }

    [Transient]
    public float Damage
    {
        get;
        set => field = Refuse.NotFinite(value, nameof(Damage));
    }

    /// <summary>Free for the firing code.</summary>
    [Transient]
    public int CustomIntValue { get; set; }

    /// <summary>Physics time of the last fire; each projectile sets it, as it may be fired without a team or damage.</summary>
    [Transient]
    public float FireTime
    {
        get;
        set => field = Refuse.NotANumber(value, nameof(FireTime));
    }

    /// <summary>Its flight time has run out.</summary>
    public bool HasExpired => Clock.FixedTime >= FireTime + maxLifeTime;

    protected Cache? OwnCache => _cache;

    public void Fire(int team, float damage, Target target, Action<AProjectile, IDamagable?> handleHit)
    {
        (Damage, Team, HitCount, FireTime) = (damage, team, 0, Clock.FixedTime);
        Fire(target, handleHit);
    }

    public abstract void Fire(Target target, Action<AProjectile, IDamagable?> handleHit);

    public void Recycle() => _cache?.Recycle(this);

    protected InvalidOperationException AlreadyFired() =>
        new($"Cannot fire a {GetType().Name} which has already been fired before it finishes.");

    /// <summary>Where a projectile heads: a fixed point, or a unit's collider that it follows.</summary>
    public readonly struct Target
    {
        private readonly bool _customRelativePos;

        /// <summary>The collider's world centre.</summary>
        public Target(IDamagable unit)
            : this(unit, unit.Collider.Bounds.Center, false) { }

        public Target(Vector3 position)
            : this(null, position, false) { }

        /// <summary>A point in the space of the unit's collider's transform.</summary>
        public Target(IDamagable unit, Vector3 relativePos)
            : this(unit, relativePos, true) { }

        private Target(IDamagable? unit, Vector3 position, bool relative) =>
            (TargetUnit, TargetPosition, _customRelativePos) = (unit, position, relative);

        public Vector3 TargetPosition { get; }

        public IDamagable? TargetUnit { get; }

        /// <summary>Where it is now: a unit's point moves with the unit.</summary>
        public Vector3 CalculatedTarget =>
            TargetUnit is not { } unit ? TargetPosition
            : _customRelativePos ? unit.Collider.Transform.TransformPoint(TargetPosition)
            : unit.Collider.WorldCenter;
    }

    /// <summary>A projectile template, and the level cache that its instances come from.</summary>
    [Serializable]
    public struct Ref
    {
        public AProjectile? res;

        [Transient]
        private Cache? _cache;

        /// <summary>A projectile at the pose, under the level player.</summary>
        public AProjectile Spawn(LevelPlayer player, Pose pose)
        {
            if (_cache is not { IsValid: true })
                _cache = Cache.Get(player);
            var shot = _cache.Create(res!, null);
            shot.Transform.SetLocalPose(pose);
            return shot;
        }

        public readonly void Recycle(AProjectile p) => _cache?.Recycle(p);
    }
}
