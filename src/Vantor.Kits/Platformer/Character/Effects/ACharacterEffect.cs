namespace Vantor.Platformer.Character;

/// <summary>What one kind of hit effect does to the hit and its target.</summary>
public abstract class ACharacterEffect : DataAsset
{
    /// <param name="thisCharacter">The attacker.</param>
    /// <param name="effect">The group's entry: its parameters and its visual.</param>
    public abstract void ApplyEffect(
        Character2D thisCharacter,
        ref CharacterEffect effect,
        Character2D target,
        ref DamageData damageData
    );
}
