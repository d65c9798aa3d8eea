namespace Vantor.Platformer.Character;

/// <summary>
/// Something a character does exclusively until it ends or is interrupted: an attack, a cast, a reaction to a hit.
/// </summary>
public interface IStateModule
{
    /// <summary>False ends the state.</summary>
    bool UpdateModule(Character2D character, ref CharacterInput.Button button, ref Character2D.State state);

    /// <summary>True when the module starts.</summary>
    bool TryEnable(Character2D character, ref CharacterInput.Button button, int actionIndex);

    void Interrupted(Character2D character);

    int ActionCount { get; }

    void Attached(Character2D character);

    void Deattached();
}
