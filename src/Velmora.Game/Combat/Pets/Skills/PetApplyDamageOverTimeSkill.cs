namespace Vantor.Velmora;

/// <summary>Sets the target alight. Values: each tick's share of the owner's attack, and the seconds it burns.</summary>
public sealed class PetApplyDamageOverTimeSkill : PetAttackSkill
{
    public float tickPeriod;
    public ReusableReference fx;

    protected override void OnAttack(PetCharacter pet, VelmoraCharacter target, object? source, float[] values)
    {
        var (damageAtkRatio, burnDuration) = (values[0], values[1]);
        if (tickPeriod <= 0)
            return;

        int ticks = (int)MathF.Ceiling(burnDuration / tickPeriod);
        ApplyDamageOverTimeEffect(pet, target, damageAtkRatio * pet.Owner[StatType.ATK], ticks).Forget();
    }

    private async Task ApplyDamageOverTimeEffect(PetCharacter pet, VelmoraCharacter target, float damage, int ticks)
    {
        // No time passes in a fast battle, so there the whole burn lands at once.
        bool atOnce = pet.IsSimulating;
        var flames = atOnce ? null : fx.SpawnItem(Vector3.Zero, target.Transform);
        for (int tick = 0; tick < ticks && target is { Alive: true, InCombat: true }; tick++)
        {
            target.TakeDamage(damage, 0, ignoreDefense: true, NumbersFor(pet), target.attackDamageNumber, target);
            if (!atOnce)
                await Wait.Seconds(tickPeriod, target.TeardownToken);
        }
        flames?.Stop();
    }
}
