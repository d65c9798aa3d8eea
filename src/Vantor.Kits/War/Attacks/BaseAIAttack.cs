using Vantor.AnimatorAI;

namespace Vantor.War;

/// <summary>
/// One attack at a time on the target that a detector chooses, as the actions of a mind: it starts when the cooldown
/// allows, runs its animation in phases, and keeps a cooldown that the unit's attack speed shortens.
/// </summary>
public abstract class BaseAIAttack : Component, IAIActionSource, IAIComponent, IParameterSource<bool>
{
    public const int c_attackingAction = 1;
    public const int c_inRangeAction = 2;
    public const int c_readyAction = 3;

    /// <summary>How near the two units' colliders must come.</summary>
    public float attackRange;
    public AIComponentReference<ITargetSelector<AICharacterDetector.Ref>> detector = new(1);
    public float damageMultiplayer = 1;

    /// <summary>While the action runs, a finished attack is followed at once by the next.</summary>
    public bool continuousAttack;
    public bool ignoreYDistance;

    /// <summary>Seconds from one attack's start to the next at attack speed 1, and the least an attack lasts.</summary>
    public float attackCooldown;

    /// <summary>When false, the action holds the unit until the cooldown ends.</summary>
    public bool followTargetOnAttackCooldown;

    private IWarUnit? _unit;

    private float _dontAttackUntil;

    private float _attackStartTime;

    [Transient]
    public bool IsAttacking { get; protected set; }

    public IWarUnit Unit => _unit.IsAlive() ? _unit : _unit = FindInParents<IWarUnit>()!;

    public int ActionCount => 4;

    public float Damage => Unit.Damage * damageMultiplayer;

    public float AttackSpeed => Unit.AttackSpeed;

    /// <summary>At attack speed 1.</summary>
    public virtual float AttackDuration => Cooldown;

    // Read where they are used, as the game may set them at any time: one of no number, or below 0, is named once
    // and 0 stands in, where a range of NaN struck no blow and a cooldown of NaN held the attack for good, unsaid.
    internal float Range => Tuning.Read(this, nameof(attackRange), attackRange, 0, least: 0);

    private protected float Cooldown => Tuning.Read(this, nameof(attackCooldown), attackCooldown, 0, least: 0);

    /// <summary>For the editor: the attack outlasts its cooldown, which then does not hold.</summary>
    public bool ShowCooldownWarning => AttackDuration > attackCooldown;

    public static bool DoesCharacterHaveTarget(BaseAIAttack attack, out Character? target)
    {
        target = null;
        if (attack.Unit.Ai is not { Enabled: true } || attack.detector.component is not { } selector)
            return false;
        selector.ChooseTarget(out var chosen);
        target = chosen.Damagable as Character;
        return target is not null;
    }

    public string GetActionName(int index) =>
        index switch
        {
            c_attackingAction => "attacking",
            c_inRangeAction => "has target in range",
            c_readyAction => "is ready to attack",
            _ => "has target in range and ready to attack",
        };

    public bool StartAction(int index)
    {
        if (index != c_attackingAction)
        {
            IsAttacking = false;
            return true;
        }
        if (IsAttacking)
            return false;
        return IsAttacking = GuardedStart();
    }

    public bool UpdateAction(int index)
    {
        switch (index)
        {
            case c_attackingAction:
                var running = IsAttacking = GuardedUpdate();
                if (continuousAttack && !running)
                    running = IsAttacking = HasTargetInRange() && GuardedStart();
                return running;
            case c_inRangeAction:
                return HasTargetInRange();
            case c_readyAction:
                return IsReadyToAttack();
            default:
                return HasTargetInRange() && IsReadyToAttack();
        }
    }

    public void EndAction(int index)
    {
        if (IsAttacking)
            CancelAttack();
    }

    /// <summary>"enemy is in range".</summary>
    public bool GetValue(int index) => HasTargetInRange() || IsAttacking;

    public void GetParameterNames(List<(int index, string name)> names) => names.Add((0, "enemy is in range"));

    public virtual void OnAIEnable(bool enabled)
    {
        IsAttacking = false;
        if (enabled && Unit.Ai is { } ai)
            detector.Init(ai);
    }

    public bool HasTargetInRange()
    {
        if (detector.component is not { } selector)
            return false;
        selector.ChooseTarget(out var chosen);
        return chosen.Damagable is { IsAlive: true } target
            && Unit.GetDistanceSquared(target, ignoreYDistance) <= Range * Range;
    }

    public bool IsReadyToAttack() => _dontAttackUntil <= Clock.FixedTime;

    /// <summary>Starts the cooldown, counted from the attack's start.</summary>
    public void OnAttack() => _dontAttackUntil = _attackStartTime + (AttackDuration / AttackSpeed);

    public void CancelAttack()
    {
        IsAttacking = false;
        Unit.AutoAnimationEnabled = true;
    }

    public void ResetCooldown() => _dontAttackUntil = Clock.FixedTime;

    protected abstract bool TryStartAttack();

    /// <summary>
    /// Whether the unit can play the attack: a war unit with no navigation module stands (it names that itself), and
    /// an attack with an animation wants the unit's animator, named once where it has none. An attack whose animation
    /// was set to none is named once and does not start, where each frame threw from here.
    /// </summary>
    protected bool CanPlay(AnimatorSplitter? animation, out Animator? animator)
    {
        animator = Unit.Animator;
        if (Unit is Character { navigationModule: null })
            return false;
        if (Tuning.Missing(animation, this, "attack animation", "it does not attack"))
            return false;
        return !animation.HasAnimation
            || !Tuning.Missing(animator, this, "unit's animator", "its attack does not start");
    }

    /// <summary>True while the attack runs.</summary>
    protected abstract bool UpdateAttack();

    protected override void OnCreate()
    {
        _unit = FindInParents<IWarUnit>();
        if (_unit?.Ai is { } ai)
            detector.Init(ai);
    }

    private bool GuardedStart()
    {
        if (_dontAttackUntil > Clock.FixedTime || !TryStartAttack())
            return false;
        _attackStartTime = Clock.FixedTime;
        return true;
    }

    private bool GuardedUpdate()
    {
        if (UpdateAttack())
            return true;
        if (followTargetOnAttackCooldown || _dontAttackUntil <= Clock.FixedTime)
            return false;
        Unit.AutoAnimationEnabled = true;
        return true;
    }
}
