namespace Vantor.Platformer.Character;

/// <summary>Anything that can be applied to a platformer character: a pickup, a granted ability.</summary>
public abstract class CollectableData : DataAsset
{
    /// <summary>The names this data refers to.</summary>
    public CharacterMappingScheme? mappingScheme;

    public abstract void ApplyEffect(Character2D character, CharacterMappings? mappings);

    public void ApplyEffect(Character2D character) => ApplyEffect(character, character.Get<CharacterMappings>());
}
