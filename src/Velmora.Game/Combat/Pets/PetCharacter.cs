namespace Vantor.Velmora;

/// <summary>A companion that fights beside its owner, with a share of the owner's attack and skills that grow by level.</summary>
public sealed partial class PetCharacter : VelmoraCharacter
{
    private const float RunSeconds = 0.2f;

    /// <summary>The share of the owner's attack that it hits with.</summary>
    public float ownerAtkRate;
    public float atkRatePerLevel;
    public float attackSpeedPerLevel;
    public DesignerEvent<(PetCharacter Pet, VelmoraCharacter Target, object? Source)> OnPetAttackedEvent = new();

    private int _level;

    /// <summary>Set by <see cref="Equip"/>.</summary>
    public VelmoraCharacter Owner { get; private set; } = null!;

    public bool IsEquipped { get; private set; }

    public float AttackSpeedAt(int level) => baseAttackSpeed * (attackSpeedPerLevel * level + 1);

    public void Equip(VelmoraCharacter owner, int level)
    {
        (Owner, _level) = (owner, level);
        ApplySkills();
        IsEquipped = true;
    }

    public void UnEquip()
    {
        IsEquipped = false;
        SetSkillsActive(false);
    }

    public void LevelUp(VelmoraCharacter owner, int level)
    {
        UnEquip();
        Equip(owner, level);
    }

    public override async Task Attack(
        VelmoraCharacter target,
        DamageNumberPlayer? damageNumberPlayer,
        CancellationToken cancellationToken,
        bool inSimulation,
        object? attackSource = null
    )
    {
        var stats = RunTimeStatManager.baseStats;
        stats.Set(StatType.ATK, Owner[StatType.ATK] * ownerAtkRate + atkRatePerLevel * _level);
        stats.Set(StatType.AttackSpeed, AttackSpeedAt(_level));
        UpdateStats(this);

        IsSimulating = inSimulation;
        if (projectile == null && !inSimulation)
            await MeleeAttack(target, damageNumberPlayer, cancellationToken);
        else
            await base.Attack(target, damageNumberPlayer, cancellationToken, inSimulation, attackSource);
        OnPetAttackedEvent.Raise((this, target, attackSource));
    }

    /// <summary>Whether its latest attack was part of a fast battle, in which nothing may wait.</summary>
    internal bool IsSimulating { get; private set; }

    /// <summary>
    /// Faces the target, but turned side-on where the target lies farther from the camera: a pet running into the
    /// picture showed the player nothing but its back for the whole strike.
    /// </summary>
    private void FaceInView(Vector3 target)
    {
        var toTarget = (target - Transform.Position).WithY(0);
        var depth = Camera.Main?.Transform.Forward.WithY(0).Normalized ?? Vector3.Zero;
        var away = Vector3.Dot(toTarget, depth);
        var sideways = toTarget - depth * MathF.Max(away, 0);
        // Straight into the picture there is no side to turn to.
        Face(sideways.LengthSquared() > toTarget.LengthSquared() * 0.01f ? Transform.Position + sideways : target);
    }

    /// <summary>Runs up, strikes and runs back. Once it has set off, the hit lands even if the fight ends.</summary>
    public async Task MeleeAttack(
        VelmoraCharacter target,
        DamageNumberPlayer? damageNumberPlayer,
        CancellationToken cancellationToken
    )
    {
        var targetPosition = target.Transform.Position;
        FaceInView(targetPosition);
        CrossFade(runAnimState);
        // Its range, or as near as its body and the target's allow: a big enemy's legs stood inside the range.
        var away = Transform.Position - targetPosition;
        float stop = MathF.Max(attackRange, target.ReachToward(away) + ReachToward(-away));
        await Transform
            .TweenPosition(Vector3.MoveTowards(targetPosition, Transform.Position, stop), RunSeconds)
            .Eased(Ease.OutQuad);

        ReturnToSlotIfCancelled();
        PlayAttackAnimation();
        await Wait.Seconds(attackDuration / 2, cancellationToken).Quietly();

        ReturnToSlotIfCancelled();
        DealDamage(target, damageNumberPlayer);
        await Wait.Seconds(attackDuration / 2, cancellationToken).Quietly();

        ReturnToSlotIfCancelled();
        if (cancellationToken.IsCancellationRequested)
            return;

        // Back to the slot, not to where it set off: an extra attack may have started halfway to the target.
        CrossFade(jumpAnimState);
        await Transform.TweenLocalPosition(Vector3.Zero, RunSeconds).Eased(Ease.InQuad);

        void ReturnToSlotIfCancelled()
        {
            if (cancellationToken.IsCancellationRequested)
                Transform.LocalPosition = Vector3.Zero;
        }
    }
}
