namespace Vantor.Platformer.Character;

/// <summary>Always breaks poise, and scales the knockback by values[0].</summary>
public sealed class KnockbackEffect : ACharacterEffect
{
    public override void ApplyEffect(
        Character2D thisCharacter,
        ref CharacterEffect effect,
        Character2D target,
        ref DamageData damageData
    )
    {
        damageData.poiseMultiplayer = float.PositiveInfinity;
        damageData.knockbackMultiplayer *= effect.values[0];
    }
}
