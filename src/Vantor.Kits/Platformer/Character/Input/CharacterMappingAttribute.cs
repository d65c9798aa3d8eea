namespace Vantor.Platformer.Character;

/// <summary>The field holds the hash of a name from a <see cref="CharacterMappingScheme"/> list; authoring tools only.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CharacterMappingAttribute(CharacterMappingAttribute.Mapping map) : Attribute
{
    public readonly Mapping map = map;

    public enum Mapping
    {
        Animation = 0,
        AnimationAttachment = 1,
        Module = 2,
    }
}
