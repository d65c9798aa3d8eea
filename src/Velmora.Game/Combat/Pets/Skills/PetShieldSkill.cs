namespace Vantor.Velmora;

/// <summary>May shield the owner. Values: the hits that the shield swallows, and the chance.</summary>
public sealed class PetShieldSkill : PetAttackSkill
{
    protected override void OnAttack(PetCharacter pet, VelmoraCharacter target, object? source, float[] values)
    {
        if (Rng.Value <= values[1])
            pet.Owner.shieldModule.AddShield((int)values[0]);
    }
}
