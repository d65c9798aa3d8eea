namespace Vantor.Platformer.PropertyModifier;

/// <summary>Names the float values that a kind of modifier changes on a given owner.</summary>
public interface IModifierDescription
{
    List<Property> FindMethods(Component target);
}
