using Vantor.Platformer.Character;

namespace Vantor.Platformer;

/// <summary>
/// A pooled shot that flies under its own gravity facing its flight, hits the first enemy character it meets and
/// sticks to whatever it hits. Time is the physics clock.
/// </summary>
/// <remarks>
/// A projectile whose own collider is a trigger flies on through what it ignores; a solid one is turned aside by it.
/// </remarks>
public class Projectile : AReusableItem, ICollisionHandler2D, ITriggerHandler2D
{
    /// <summary>Seconds of flight.</summary>
    public float life = 5;

    /// <summary>Seconds it stays after hitting something.</summary>
    public float afterHitLife = 3;

    /// <summary>Effects applied with each hit.</summary>
    public CharacterEffectGroup damageEffect;

    [Stored]
    private Body2D _rb = null!;

    private Character2D? _character;

    private float _damage;

    private Vector3 _scale;

    public Body2D Body
    {
        get => _rb;
        set => _rb = value;
    }

    protected Character2D? Shooter => _character;

    public Vector3 Velocity => _rb is null ? Vector3.Zero : new(_rb.Velocity, 0);

    public override bool IsActive => _rb is not null && Age <= (_rb.Simulated ? life : afterHitLife);

    /// <summary>Whether it has no body to fly by, named once.</summary>
    protected bool NoBody() => Tuning.Missing(_rb, this, "Body (a Body2D)", "it flies nowhere");

    /// <summary>Gravity is taken as a scale of the world's, so that the projectile falls as the aim assumed.</summary>
    public void Initialize(Character2D chr, Vector3 velocity, float gravity, float damage)
    {
        (_character, _damage) = (chr, damage);
        if (NoBody())
            return;
        _rb.Velocity = velocity.XY;
        if (Physics2D.Gravity.Y != 0)
            _rb.GravityScale = gravity / Physics2D.Gravity.Y;
    }

    public override void Stop()
    {
        SceneObject.SetActive(false);
        _character = null;
        damageEffect.effects = null;
    }

    public override void StopImmediately() => Stop();

    public void OnContactBegan(Contact2D contact) => OnHit(contact.Other);

    public void OnOverlapBegan(Collider2D other) => OnHit(other);

    /// <summary>Meets a collider, solid or, for a trigger projectile, overlapped; trigger colliders are ignored.</summary>
    protected virtual void OnHit(Collider2D other)
    {
        if (other.IsTrigger)
            return;
        // An ally, or anyone once the shooter is gone, lets it fly on.
        if (Character2D.FromCollider(other) is { } target && !HitEnemy(target, new Vector3(_rb.Position, 0)))
            return;
        StickTo(other.Transform);
    }

    /// <summary>Hits an enemy of the shooter with the shot's damage and effects, as from the place; false for anyone else.</summary>
    protected bool HitEnemy(Character2D target, Vector3 from)
    {
        if (_character is null || !target.IsEnemy(_character))
            return false;
        var data = new DamageData(_damage, from);
        damageEffect.ApplyEffect(_character, target, ref data);
        target.TakeDamage(ref data);
        return true;
    }

    protected override void OnCreate()
    {
        _scale = Transform.LocalScale;
        SceneObject.SetActive(false);
    }

    protected override void OnPlay()
    {
        SceneObject.SetActive(true);
        Enabled = true;
        BirthTime = Clock.FixedTime;
        Transform.LocalScale = _scale;
        if (!NoBody())
            _rb.Simulated = true;
    }

    protected override void PhysicsTick()
    {
        if (NoBody())
            return;
        var velocity = _rb.Velocity;
        var heading = MathF.Atan2(velocity.Y, velocity.X) * MathX.Rad2Deg;
        _rb.AngularVelocity = MathX.DeltaAngle(_rb.Angle, heading) / Clock.FixedDelta;
    }

    private void StickTo(Transform surface)
    {
        Transform.SetParent(surface, keepWorldPose: true);
        Enabled = false;
        BirthTime = Clock.FixedTime;
        _rb?.Simulated = false;
    }
}
