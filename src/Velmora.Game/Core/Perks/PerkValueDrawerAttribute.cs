namespace Vantor.Velmora;

/// <summary>Tells authoring tools which kind of perk a values field belongs to.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class PerkValueDrawerAttribute(Type perkDefinitionType) : Attribute
{
    public Type PerkDefinitionType => perkDefinitionType;
}
