namespace Vantor.Platformer.Character;

/// <summary>A character's reaction to damage; it takes over as the running state when it says so.</summary>
public abstract class DamageHandlerState : Component, IStateModule
{
    public int ActionCount => 0;

    /// <summary>True when the handler becomes the character's running state.</summary>
    public abstract bool HandleDamage(Character2D character, ref Health health, ref Poise poise, ref DamageData damage);

    public abstract bool UpdateModule(
        Character2D character,
        ref CharacterInput.Button button,
        ref Character2D.State state
    );

    public abstract void Interrupted(Character2D character);

    public bool TryEnable(Character2D character, ref CharacterInput.Button button, int actionIndex) =>
        throw new InvalidOperationException(
            "For DamageHandlerState HandleDamage have to be called instead of this method."
        );

    /// <summary>A character's own handler is never attached.</summary>
    public void Attached(Character2D character) { }

    public void Deattached() { }
}
