namespace Vantor.Platformer.Character;

/// <summary>Lifts the character; the character asks its jump modules from the first.</summary>
public abstract class BaseJumpModule : BaseModule
{
    /// <summary>True when this module handled the step.</summary>
    public abstract bool UpdateModule(Character2D character, ref int airJumpCount, WalkMode walkMode);
}
