namespace Vantor.Velmora;

/// <summary>How the hero reacts to what a tile gives.</summary>
public enum CharacterEncounterReactAnimation
{
    None = 0,
    Wave = 1,
    RubBelly = 2,
    PolishSword = 3,
    Stun = 4,
    DrinkPotion = 5,
}
