namespace Vantor.Velmora;

/// <summary>Follows each normal attack with more, which do not chain.</summary>
public sealed class PetExtraAttackSkill : PetAttackSkill
{
    private const string Source = "_extraAttack";

    /// <summary>Counting the normal attack.</summary>
    public int attackCount;

    protected override void OnAttack(PetCharacter pet, VelmoraCharacter target, object? source, float[] values)
    {
        if (source != null)
            return;
        for (int attack = 1; attack < attackCount; attack++)
            pet.Attack(target, null, CancellationToken.None, pet.IsSimulating, Source).Forget();
    }
}
