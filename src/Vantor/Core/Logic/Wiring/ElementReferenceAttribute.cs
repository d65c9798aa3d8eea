namespace Vantor;

/// <summary>Tells authoring tools which kind of level component a field refers to.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ElementReferenceAttribute(Type elementType) : Attribute
{
    public readonly Type elementType = elementType;
}
