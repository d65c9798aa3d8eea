namespace Vantor.Platformer.Character;

/// <summary>One effect of a hit, applied with its own probability, with its parameters and an optional visual.</summary>
[Serializable]
public record struct CharacterEffect
{
    public List<float> values;

    /// <summary>The chance in [0, 1].</summary>
    public float probability;
    public ACharacterEffect effect;
    public ReusableReference visualEffect;
}
