namespace Vantor.Platformer.Character;

/// <summary>Moves the character along the ground or a wall; the character asks its move modules from the last.</summary>
public abstract class BaseMoveModule : BaseModule
{
    /// <summary>True when this module handled the step.</summary>
    public abstract bool UpdateModule(Character2D character, ref GroundContact groundContact, WalkMode walkMode);
}
