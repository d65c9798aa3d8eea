/*
 * Reads and writes one float member of an object by reflection, so that code such as
 * ModifierManager can scale it without knowing the owner's type. The base value is stored beside
 * the member and stays 0 until UpdateOriginal is called.
 */
using System.Reflection;

namespace Vantor.Platformer.PropertyModifier;

/// <summary>One named float member of an object, a field or an accessor, and its value without modifiers.</summary>
public struct Property
{
    public FieldInfo? field;
    public PropertyInfo? property;
    public object target;

    private float _originalValue;

    public Property(object target, string memberName)
    {
        this.target = target;
        const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // A field wins over an accessor of the same name. Private members declared in a base class
        // of the target are not found.
        field = target.GetType().GetField(memberName, Members);
        property = field is null ? target.GetType().GetProperty(memberName, Members) : null;
        if (field is null && property is null)
            throw new ArgumentException($"{target.GetType().Name} has no float member \"{memberName}\".");
    }

    public readonly float OriginalValue => _originalValue;

    /// <summary>
    /// Unboxing demands exactly float; a boxed int throws InvalidCastException.
    /// </summary>
    public readonly float Get() => (float)(field is not null ? field.GetValue(target)! : property!.GetValue(target)!);

    public readonly void Set(float value)
    {
        if (field is not null)
            field.SetValue(target, value);
        else
            property!.SetValue(target, value);
    }

    /// <summary>
    /// Changes only the copy it is called on, so a caller holding a list must write the element
    /// back.
    /// </summary>
    public void UpdateOriginal() => _originalValue = Get();
}
