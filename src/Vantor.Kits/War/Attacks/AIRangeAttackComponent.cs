namespace Vantor.War;

/// <summary>Fires a pooled projectile at the chosen target at the end of the attack animation's first phase.</summary>
public sealed class AIRangeAttackComponent : BaseAIAttack, IAnimatorOwner
{
    public AnimatorSplitter attackAnimation = new();

    /// <summary>In the anchor's space.</summary>
    public Vector3 firePosition;

    /// <summary>The component's own transform when empty.</summary>
    public Transform? firePositionAnchor;
    public AProjectile.Ref projectile;
    public ReusableReference fireEffect;

    /// <summary>Hits a projectile reports before it goes back to its pool.</summary>
    public int pierceCount = 1;

    private IDamagable? _attackTarget;

    private AnimatorSplitter.Updater _updater;

    private LevelPlayer? _player;

    /// <summary>Turns the weapon instead of the unit, when set.</summary>
    [Transient]
    public ITurnHandler? WeaponTurnHandler { get; set; }

    public override float AttackDuration => Math.Max(attackAnimation?.TotalTime ?? 0, Cooldown);

    public IDamagable? CurrentAttackTarget => _attackTarget;

    public int CurrentAnimationDivision => _updater.currentIndex;

    public float CurrentDivisionProgress =>
        _updater.currentIndex < attackAnimation.divisions.Length
            ? _updater.LastStatesTime / _updater.GetLastStatesDuration(attackAnimation)
            : 1;

    public Transform FirePositionAnchor => firePositionAnchor.IsAlive() ? firePositionAnchor : Transform;

    public Animator? GetAnimator() => Transform.Parent?.FindInParents<IAnimatorOwner>()?.GetAnimator();

    public void Turn(Vector3 dir)
    {
        if (WeaponTurnHandler is { } handler)
            handler.Turn(dir);
        else
            Unit.Turn(dir);
    }

    /// <summary>Forgets the target and the attack under way: an attack left running would update with no target.</summary>
    public override void OnAIEnable(bool enabled)
    {
        base.OnAIEnable(enabled);
        _attackTarget = null;
        _updater.FinishCurrentState();
    }

    public void FireBullet(IDamagable target, float damage)
    {
        var at = FirePositionAnchor.TransformPoint(firePosition);
        if (_player is null)
            return;
        var shot = projectile.Spawn(_player, new Pose(at, Transform.Rotation));
        shot.Fire(Unit.Team, damage, new AProjectile.Target(target), HandleTargetHit);
        var parent = _player.Transform;
        fireEffect.SpawnItem(parent.InverseTransformPoint(at), parent);
    }

    /// <summary>
    /// Deals the hit the projectile reports, and returns the projectile once it has pierced enough units, or once it
    /// has flown its time out, which would otherwise leave it in the air forever.
    /// </summary>
    public void HandleTargetHit(AProjectile shot, IDamagable? hit)
    {
        if (hit is not null)
            Unit.DoDamage(shot.Team, hit, new DamageData(Unit, shot.Damage));
        shot.HitCount++;
        if (shot.HitCount >= pierceCount || shot.HasExpired)
            shot.Recycle();
    }

    protected override void OnBegin() => _player = Transform.Parent?.FindInParents<LevelPlayer>();

    protected override bool TryStartAttack()
    {
        if (IsAttacking || detector.component is not { } selector || selector.ChooseTarget(out var chosen) is null)
            return false;
        _attackTarget = chosen.Damagable;
        if (!CanPlay(attackAnimation, out var animator))
            return false;
        attackAnimation.Start(animator!, ref _updater, AttackSpeed);
        Unit.AutoAnimationEnabled = false;
        Enabled = false;
        return true;
    }

    protected override bool UpdateAttack()
    {
        if (!IsAttacking)
        {
            Enabled = false;
            return false;
        }
        if (
            !CanPlay(attackAnimation, out var animator)
            || !attackAnimation.Update(animator!, ref _updater, out var phaseEnded)
        )
        {
            Unit.Turn(Vector3.Zero);
            Unit.AutoAnimationEnabled = true;
            return false;
        }
        if (_attackTarget is { } target)
        {
            Turn(target.Collider.Transform.Position - Transform.Position);
            if (phaseEnded && _updater.currentIndex == 1)
            {
                FireBullet(target, Damage);
                OnAttack();
            }
        }
        return true;
    }
}
