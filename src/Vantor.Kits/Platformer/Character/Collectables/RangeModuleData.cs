namespace Vantor.Platformer.Character;

/// <summary>The settings of a ranged ability. It hands out no module, so a mapping that holds it never starts a state.</summary>
public sealed class RangeModuleData : StateModuleData
{
    [CharacterMapping(CharacterMappingAttribute.Mapping.Module)]
    public int rangeModule;
    public ReusableReference projectile;
    public float damage;
    public ProjectileShootData shootData;
    public float gravity = -10;
    public CharacterEffectGroup attackEffect;

    public override IStateModule? GetModule(Character2D character, CharacterMappings? mappings) => null;
}
