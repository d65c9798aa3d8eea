namespace Vantor.Platformer.Character;

/// <summary>A control module that is a component: enabled is the component's enabled flag.</summary>
public abstract class AControlModule : Component, IControlModule
{
    public abstract void UpdateModule(Character2D character);

    public abstract void Initialize(Character2D character);
}
