using Vantor.Platformer.PropertyModifier;

namespace Vantor.Platformer.Character;

/// <summary>A hit effect that changes nothing; as a modifier it names no numbers and refuses to be asked.</summary>
public sealed class ColorEffect : ACharacterEffect, IModifierDescription
{
    public override void ApplyEffect(
        Character2D thisCharacter,
        ref CharacterEffect effect,
        Character2D target,
        ref DamageData damageData
    ) { }

    public List<Property> FindMethods(Component target) =>
        throw new NotSupportedException("A colour effect changes no numbers of its target.");
}
