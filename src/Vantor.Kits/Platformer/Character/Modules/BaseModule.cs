namespace Vantor.Platformer.Character;

/// <summary>A part of a character's movement that the character tells when it becomes or stops being the one in charge.</summary>
public abstract class BaseModule : Component
{
    public abstract void SetEnabled(Character2D character, bool enabled);
}
