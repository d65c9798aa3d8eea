namespace Vantor.Platformer.Character;

/// <summary>Whether a force acts during one step or at once.</summary>
public enum ForceMode2D
{
    Force = 0,
    Impulse = 1,
}
