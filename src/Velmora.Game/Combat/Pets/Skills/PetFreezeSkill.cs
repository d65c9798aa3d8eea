namespace Vantor.Velmora;

/// <summary>May freeze the target. Values: the chance, and the seconds.</summary>
public sealed class PetFreezeSkill : PetAttackSkill
{
    protected override void OnAttack(PetCharacter pet, VelmoraCharacter target, object? source, float[] values)
    {
        if (Rng.Value <= values[0])
            target.freezeModule.Freeze(values[1]);
    }
}
