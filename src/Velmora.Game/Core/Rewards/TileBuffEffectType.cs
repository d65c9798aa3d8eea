namespace Vantor.Velmora;

/// <summary>The kind of news that a claim popup brings.</summary>
public enum TileBuffEffectType
{
    Positive,
    Negative,
    Jackpot,
}
