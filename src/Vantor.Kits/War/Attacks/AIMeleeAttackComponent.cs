/*
 * Runs a melee attack from target choice to hit. TryStartAttack stores the detector's choice,
 * starts the animation and turns the unit's automatic animation off; UpdateAttack then advances
 * the animation, keeps the unit facing the target and calls Hit once the first phase ends. Both
 * work on the same _updater, which OnAIEnable resets together with the target.
 */
namespace Vantor.War;

/// <summary>A hit on the chosen target at the end of the attack animation's first phase, with a pooled effect where it lands.</summary>
public sealed class AIMeleeAttackComponent : BaseAIAttack, IAnimatorOwner
{
    public AnimatorSplitter attackAnimation = new();

    /// <summary>Where the hit lands from; the component's own transform when empty.</summary>
    public Transform? hitPositionAnchor;

    /// <summary>In the anchor's space.</summary>
    public Vector3 hitPositionOffset;
    public ReusableReference hitEffect;

    private AnimatorSplitter.Updater _updater;

    /// <summary>
    /// Kept as a versioned Ref, so a unit revived during the swing no longer resolves and takes no
    /// damage.
    /// </summary>
    private AICharacterDetector.Ref _attackTarget;

    [Transient]
    public LevelPlayer? Player { get; private set; }

    public override float AttackDuration => Math.Max(attackAnimation?.TotalTime ?? 0, Cooldown);

    public Transform HitPositionAnchor => hitPositionAnchor.IsAlive() ? hitPositionAnchor : Transform;

    public Vector3 HitPosition => HitPositionAnchor.TransformPoint(hitPositionOffset);

    /// <summary>
    /// Starts at the parent, since this component is itself an IAnimatorOwner and finding itself
    /// would recurse without end.
    /// </summary>
    public Animator? GetAnimator() => Transform.Parent?.FindInParents<IAnimatorOwner>()?.GetAnimator();

    public override void OnAIEnable(bool enabled)
    {
        base.OnAIEnable(enabled);
        _attackTarget = default;
        _updater.FinishCurrentState();
    }

    protected override void OnBegin() => Player = Transform.Parent?.FindInParents<LevelPlayer>();

    protected override bool TryStartAttack()
    {
        if (detector.component is not { } selector || selector.ChooseTarget(out var chosen) is null)
            return false;
        _attackTarget = chosen;
        if (!CanPlay(attackAnimation, out var animator))
            return false;
        attackAnimation.Start(animator!, ref _updater, AttackSpeed);
        Unit.AutoAnimationEnabled = false;
        return true;
    }

    protected override bool UpdateAttack()
    {
        if (!IsAttacking)
            return false;
        if (
            !CanPlay(attackAnimation, out var animator)
            || !attackAnimation.Update(animator!, ref _updater, out var phaseEnded)
        )
        {
            // Reached when the animation can't play or has ended; gives back the automatic
            // animation that TryStartAttack took.
            Unit.Turn(Vector3.Zero);
            Unit.AutoAnimationEnabled = true;
            return false;
        }
        var target = _attackTarget.Damagable;
        if (target is not null)
            Unit.Turn(target.Collider.Transform.Position - Unit.Position);
        // The index has already moved on when a phase ends, so 1 means that phase 0 has just
        // finished.
        if (phaseEnded && _updater.currentIndex == 1)
            Hit(target);
        return true;
    }

    private void Hit(IDamagable? target)
    {
        // A lost target skips only the damage; the effect and OnAttack still follow.
        if (target is not null)
            Unit.DoDamage(Unit.Team, target, new DamageData(Unit, Damage));
        var parent = Player?.Transform;
        var at = HitPosition;
        // The position is local to the player's transform, or in world space when there is no
        // player.
        hitEffect.SpawnItem(parent is null ? at : parent.InverseTransformPoint(at), parent);
        OnAttack();
    }
}
