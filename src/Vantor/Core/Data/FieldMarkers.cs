namespace Vantor;

// Hints for authoring tools. The running game never reads them.

/// <summary>The field holds a single layer index.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LayerAttribute : Attribute;

/// <summary>The field holds a layer mask.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LayerMaskAttribute : Attribute;

/// <summary>The field holds a team number of the <see cref="GameSetup"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TeamAttribute : Attribute;

/// <summary>The field is shown read-only.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DisabledAttribute : Attribute;

/// <summary>The field may stay empty.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class VantorOptionalFieldAttribute : Attribute;

/// <summary>The field holds a component that is expected on the same object.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class OwnComponentAttribute(Type? type, bool findAutomatically) : Attribute
{
    public readonly Type? type = type;
    public readonly bool findAutomatically = findAutomatically;

    public OwnComponentAttribute(bool findAutomatically)
        : this(null, findAutomatically) { }
}

/// <summary>The field holds an object that must implement an interface.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class InterfaceConstraintAttribute(Type interfaceType, string? referenceField = null) : Attribute
{
    public readonly Type interfaceType = interfaceType;
    public readonly string? referenceField = referenceField;
}

/// <summary>The field holds an asset that is picked among those with a label.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LabelPickerAttribute(string label, bool allowSceneObjects, Type type) : Attribute
{
    public readonly string label = label;
    public readonly bool allowSceneObjects = allowSceneObjects;
    public readonly Type type = type;
}
