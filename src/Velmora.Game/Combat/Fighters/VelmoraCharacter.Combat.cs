/*
 * Gives a fighter its part in combat: entering and leaving it, attacking, and taking hits. Attack
 * plays the animation, waits for the blow or the projectile to land, and calls DealDamage, which
 * rolls the critical hit and the freeze and passes the hit to the target's TakeDamage. There the
 * shield, a dodge and defence decide what is lost, and the damage returned feeds the attacker's
 * life steal. In a simulation Attack skips the waits and the projectile but uses the same damage
 * code.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vantor.Velmora;

public partial class VelmoraCharacter
{
    /// <summary>The attack speed at which a hit loses exactly the defender's defence.</summary>
    public const float ReferenceAttackSpeed = 0.8f;

    public float combatStartDelay;
    /// <summary>
    /// Zero means that no entrance animation is played.
    /// </summary>
    public int combatStartAnim;
    public int onCombatAnimBoolParameter;
    public float attackRange;
    public List<int> attackAnimStates = [];
    /// <summary>
    /// In seconds; without a projectile the blow lands halfway, so 0.5 means a hit after 0.25.
    /// </summary>
    public float attackDuration = 0.5f;
    public int hurtAnimLayer;
    public int hurtAnimState;
    public FloatingNumber? attackDamageNumber;
    public FloatingNumber? critAttackDamageNumber;

    /// <summary>Played on this fighter when it takes a critical hit.</summary>
    public ReusableGroup? critDamageEffectGroup;
    public Transform? projectile;
    public float projectileFlyDuration;
    public float projectileFlyPower;
    public float projectileDelay;
    public ReusableReference projectileHitFx;
    public ReusableReference projectileFlyFx;

    public DesignerEvent OnAttackEvent = new();
    public DesignerEvent<(VelmoraCharacter? Attacker, float Damage)> OnHitEvent = new();
    public DesignerEvent OnCombatStartEvent = new();
    public DesignerEvent OnCombatEndEvent = new();

    private DodgeIndicatorCanvas? _dodgeIndicatorCanvas;
    /// <summary>
    /// The projectile's resting place beside its parent, null until the first launch.
    /// </summary>
    private (Vector3 Position, Quaternion Rotation)? _projectilePose;

    public bool InCombat { get; private set; }

    public virtual void OnCombatStart()
    {
        InCombat = true;
        animator.SetFlag(onCombatAnimBoolParameter, true);
        OnCombatStartEvent.Raise();
        if (combatStartAnim != 0)
            animator.Play(combatStartAnim);
        ShowPetsIfInCombat();
    }

    public virtual void OnCombatEnd()
    {
        InCombat = false;
        animator.SetFlag(onCombatAnimBoolParameter, false);
        OnCombatEndEvent.Raise();
        ShowPetsIfInCombat();
        // What is left of a shield does not carry over to the next fight.
        shieldModule.Reset();
    }

    /// <summary>One attack, from wind-up to recovery. Once the token is cancelled it deals no damage.</summary>
    [SuppressMessage("Design", "CA1068", Justification = "The simulation flag and the source are optional extras.")]
    public virtual async Task Attack(
        VelmoraCharacter target,
        DamageNumberPlayer? damageNumberPlayer,
        CancellationToken cancellationToken,
        bool inSimulation,
        object? attackSource = null
    )
    {
        PlayAttackAnimation();
        // Fixed before the wind-up, so the time a projectile spends in the air counts towards the
        // attack's duration.
        float endTime = Clock.Time + attackDuration;
        // The flight does not take the token, so a projectile already launched finishes its way
        // even if the fight ends meanwhile.
        if (!inSimulation && projectile != null)
            await LaunchProjectile(target.BodyPosition);
        else if (!inSimulation)
            await Wait.Seconds(attackDuration / 2, cancellationToken).Quietly();

        // The waits above end quietly on cancellation, so it must be checked here, before any
        // damage.
        if (cancellationToken.IsCancellationRequested)
            return;

        DealDamage(target, damageNumberPlayer);
        if (!inSimulation && endTime > Clock.Time)
            await Wait.Seconds(endTime - Clock.Time, cancellationToken).Quietly();
    }

    public void DealDamage(VelmoraCharacter target, DamageNumberPlayer? damageNumberPlayer)
    {
        float atk = this[StatType.ATK];
        var number = attackDamageNumber;
        // The critical factor applies before defence: an attack of 10 with a critical damage of
        // 1.5 enters the hit as 15.
        if (this[StatType.CritChance] > Rng.Value)
        {
            atk *= this[StatType.CritDamage];
            number = critAttackDamageNumber;
            target.critDamageEffectGroup?.Play();
        }

        // Rolled before the hit, so a hit that is then dodged can still freeze, and a target
        // frozen here skips its hurt animation.
        if (Rng.Value <= this[StatType.FreezeChance])
            target.freezeModule.Freeze(this[StatType.FreezeDuration]);

        float damage = target.TakeDamage(atk, this[StatType.AttackSpeed], false, damageNumberPlayer, number, this);
        // The heal is a share of the damage after defence: 15 dealt with a life steal of 0.2 gives
        // 3. An absorbed or dodged hit returned 0 and heals nothing.
        if (Rng.Value <= this[StatType.LuckyHitChance])
            Heal(damageNumberPlayer, damage * this[StatType.LifeSteal]);
        OnAttackEvent.Raise();
    }

    /// <summary>Takes a hit and returns its damage. Faster attackers lose less of each hit to defence.</summary>
    public float TakeDamage(
        float atk,
        float attackSpeed,
        bool ignoreDefense,
        DamageNumberPlayer? damageNumberPlayer,
        FloatingNumber? damageNumber,
        VelmoraCharacter? attacker = null
    )
    {
        // The shield is asked first, with the attack before defence, and a hit it absorbs rolls no
        // dodge. Either way OnHitEvent is not raised.
        if (shieldModule.TryAbsorbDamage(atk) || TryDodge())
            return 0;

        if (!freezeModule.IsFrozen)
            CrossFade(hurtAnimState, hurtAnimLayer);
        if (!ignoreDefense)
            atk = AfterDefence(atk, attackSpeed);

        // Health loses the exact damage, while the number shown is rounded down: a hit of 7.8
        // shows 7.
        HP -= atk;
        OnHitEvent.Raise((attacker, atk));
        ShowNumber(damageNumberPlayer, damageNumber, MathF.Floor(atk));
        return atk;
    }

    public Tween LaunchProjectile(Vector3 targetPos)
    {
        var missile = projectile ?? throw new InvalidOperationException($"{SceneObject.Name} has no projectile.");

        // Kept from the first launch: a later one may find the projectile still in the air.
        var rest = _projectilePose ??= (missile.LocalPosition, missile.LocalRotation);
        missile.SceneObject.SetActive(false);

        AReusableItem? trail = null;
        return Tween
            .Sequence()
            .Hold(projectileDelay)
            .Call(() =>
            {
                missile.SceneObject.SetActive(true);
                missile.Get<AReusableItem>()?.Play();
                trail = projectileFlyFx.SpawnItem(Transform.InverseTransformPoint(missile.Position), Transform);
                // The trail takes the same jump as the projectile, so the two fly together.
                trail?.Transform.TweenJump(targetPos, projectileFlyPower, projectileFlyDuration);
            })
            .Then(missile.TweenJump(targetPos, projectileFlyPower, projectileFlyDuration))
            .OnComplete(() =>
            {
                // The effect must be placed before the projectile returns to rest, as it appears
                // where the projectile landed.
                projectileHitFx.SpawnItem(Transform.InverseTransformPoint(missile.Position), Transform);
                missile.SceneObject.SetActive(false);
                (missile.LocalPosition, missile.LocalRotation) = rest;
            });
    }

    /// <summary>
    /// Defence weighs less on fast attackers, who hit more often. With an attack of 10 against a
    /// defence of 4, speed 0.8 leaves 6, speed 1.6 leaves 8 and speed 0.4 leaves 2; the result is
    /// never below 0. The speed must be above 0.
    /// </summary>
    internal float AfterDefence(float atk, float attackSpeed) =>
        Math.Max(atk - this[StatType.DEF] * ReferenceAttackSpeed / attackSpeed, 0);

    /// <summary>
    /// Picks one of the states at random, so the list must hold at least one.
    /// </summary>
    protected void PlayAttackAnimation() => CrossFade(attackAnimStates[Rng.Range(0, attackAnimStates.Count)]);

    private bool TryDodge()
    {
        if (Rng.Value > this[StatType.DodgeChance])
            return false;

        // Created on the first dodge and used again for later ones.
        _dodgeIndicatorCanvas ??= GameConfig.dodgeIndicatorCanvas.Instantiate(Transform);
        _dodgeIndicatorCanvas.Transform.LocalPosition = Vector3.Zero;
        _dodgeIndicatorCanvas.PlayActionAnim();
        return true;
    }
}
