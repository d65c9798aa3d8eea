namespace Vantor.Velmora;

/// <summary>Ends a streak of stops on the tile once it reaches the limit.</summary>
public sealed class ConsecutiveTileLimitManipulator : TileDiceManipulator
{
    public int consecutiveTileLimit = 2;

    protected override bool InternalManipulate(
        BaseGameContext context,
        DiceHistory diceHistory,
        List<DiceOutCome> possibleDiceOutComes
    )
    {
        int streak = diceHistory.TakeWhile(stop => stop.Reaches(tileIdentifier)).Count();
        return streak >= consecutiveTileLimit && AvoidTile(possibleDiceOutComes);
    }
}
