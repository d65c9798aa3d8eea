namespace Vantor.Velmora;

/// <summary>Heals the pet itself. Value: the share of the target's maximum health.</summary>
public sealed class PetHealSkill : PetAttackSkill
{
    protected override void OnAttack(PetCharacter pet, VelmoraCharacter target, object? source, float[] values) =>
        pet.Heal(NumbersFor(pet), target[StatType.MaxHP] * values[0]);
}
