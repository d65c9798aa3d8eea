namespace Vantor.Velmora;

/// <summary>How far a thief moves in a turn.</summary>
public static class ThiefDice
{
    private const float TwoDiceShare = 0.3f;
    private const float BalancingShare = 0.3f;

    public static int Roll(Vector2Int range, IReadOnlyList<int> pastRolls) =>
        Rng.Value switch
        {
            < TwoDiceShare => Rng.Range(DiceSplitter.LowestSum, DiceSplitter.HighestSum + 1),
            < TwoDiceShare + BalancingShare => BalancingRoll(range, pastRolls),
            _ => Rng.Range(range.X, range.Y),
        };

    /// <summary>Rolls low after high rolls and high after low ones. The top of the range is included.</summary>
    public static int BalancingRoll(Vector2Int range, IReadOnlyList<int> pastRolls)
    {
        int middle = (range.X + range.Y) / 2;
        float average = pastRolls.Count > 0 ? (float)pastRolls.Average() : middle;
        return Math.Clamp(MathX.RoundToInt(middle - average + Rng.Range(range.X, range.Y)), range.X, range.Y);
    }
}
