using Vantor.Platformer.Character;

namespace Vantor.Kits.Demos;

/// <summary>A pickup that puts a state module made by <see cref="state"/> into one of the character's input mappings.</summary>
public sealed class GrantState : CollectableData
{
    public StateModuleData state = null!;
    public int mappingIndex;
    public int actionIndex;

    public override void ApplyEffect(Character2D character, CharacterMappings? mappings) =>
        character.SetModuleData(mappingIndex, state, actionIndex);
}
