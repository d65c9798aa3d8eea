namespace Vantor.Velmora;

/// <summary>Finishes off a weakened target. Values: the share of health at which an enemy falls, and a boss.</summary>
public sealed class PetExecuteSkill : PetAttackSkill
{
    private const float LethalDamage = 2147483648f;

    public ReusableReference executeFx;

    protected override void OnAttack(PetCharacter pet, VelmoraCharacter target, object? source, float[] values)
    {
        float threshold = target.CharacterTag == BossTileBehaviour.BossTag ? values[1] : values[0];
        if (!target.Alive || target.HPRatio > threshold)
            return;

        target.TakeDamage(LethalDamage, target[StatType.AttackSpeed], ignoreDefense: true, null, null);
        executeFx.SpawnItem(Vector3.Zero, target.Transform);
    }
}
